namespace BattleField;

/// <summary>The first number of a timeline node. Times and lengths among its arguments are ten-thousandths.</summary>
public enum TimelineEventKind
{
    /// <summary>Bullet.</summary>
    FireBullet = 1,

    /// <summary>Bullet, count, 1, degrees between two.</summary>
    FireMultiBullet,

    /// <summary>Distance, time.</summary>
    CasterForceMove,

    /// <summary>Effect, and perhaps life and scale. Without a life it can be stopped.</summary>
    PlaySightEffect,
    StopSightEffect,

    /// <summary>Length, life, and perhaps 1 for green.</summary>
    PlayDashEffect,

    /// <summary>Animation, and perhaps a time.</summary>
    CasterPlayAnim,

    /// <summary>Effect, bind point, and perhaps life and scale. Without a life it can be stopped.</summary>
    PlaySightEffectOnCaster,
    StopSightEffectOnCaster,
    SetMoveState,
    SetRotateState,
    SetSkillUseState,

    /// <summary>Move, and perhaps rotate and skills: 1 allows.</summary>
    SetControlState,

    /// <summary>Area, and perhaps damage ratio and radius.</summary>
    CreateAoE,

    /// <summary>Buff, and perhaps a duration.</summary>
    AddBuffToCaster,
    AddSkillToCaster,
    CasterImmune,

    /// <summary>Near, far.</summary>
    CasterAICheckDistance,

    /// <summary>Dialogue, and perhaps a chance in percent.</summary>
    PlayDialogue,
    GenerateMonster,
    AddMonsterPower,
    RemoveMonsterPower,
    RemoveBuff,
    RemoveSkill,
    SetTouchState,
    PlayAudioEffect,

    /// <summary>Power, animation.</summary>
    PlayerMonsterPowerItemAnim,
    GenerateMonsterFromLevelMonsterInfoConfig,

    /// <summary>Action, highest monster type.</summary>
    ChangeOtherMonsterAiAction,

    /// <summary>Dialogue, and perhaps 1 to let the player speak.</summary>
    PlayerShowDialogue,
}
