namespace BattleField;

/// <summary>The moments at which a buff can work.</summary>
public enum BuffTriggerType
{
    OnCreate = 1,
    OnRemove,
    OnAttack,
    OnHit,
    OnBeHurt,
    OnKill,
    OnBeKilled,
    OnTick,
    OnCastSkill,
    OnDead,
    OnBattleBegin,
    OnLvUp,
    OnHit3,
    OnBeHurt3,
    OnShieldBreak,
    OnMonsterItemRemoved,
}
