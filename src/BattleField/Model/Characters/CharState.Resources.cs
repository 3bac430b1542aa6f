namespace BattleField;

public partial class CharState
{
    private const int MaxCombo = 100;
    private const float HitBackSpeed = 10;
    private const int DisposeDelayMilliseconds = 3000;

    private Func<BuffStatus, bool>? stageFilter;

    public int MaxHp => (int)property.pkg[AttributeType.hp];

    public int MaxShield => (int)property.pkg[AttributeType.shield];

    /// <summary>The one way to change resources: it clamps, switches elemental stages and kills.</summary>
    public virtual void ModResource(ChaResource value)
    {
        var before = resource;
        var sum = before + value;
        var after = resource = new ChaResource(
            Within(sum.hp, MaxHp), Within(sum.vigour, (int)property.pkg[AttributeType.vigour]), Within(sum.combo, MaxCombo),
            Within(sum.shield, MaxShield), sum.shieldRecoverPoint,
            Math.Max(sum.icePoint, 0), Math.Max(sum.firePoint, 0), Math.Max(sum.poisonPoint, 0), Math.Max(sum.lightningPoint, 0));
        for (var element = BuffStatusType.ice; element <= BuffStatusType.lightning; element++)
        {
            if (before.PointsOf(element) != after.PointsOf(element))
            {
                CheckBuffStateStageChange(element, before.PointsOf(element), after.PointsOf(element));
            }
        }

        CheckCharView();
        if (resource.hp <= 0 && !dead)
        {
            Kill();
        }
    }

    public void ModHpMaxChanged(int oldHpMax, int newHpMax) => resource.hp = Following(resource.hp, oldHpMax, newHpMax);

    public void ModShieldMaxChanged(int oldShieldMax, int newShieldMax) =>
        resource.shield = Following(resource.shield, oldShieldMax, newShieldMax);

    public BuffStatus? GetBuffStatusCfg(BuffStatusType type, int point) =>
        ConfigExtension.GetBuffStatusByVal(type, point, stageFilter ??= IsOwnStage);

    /// <summary>Swaps the buffs of the stage left for those of the stage reached. Below the first stage there are none.</summary>
    public void CheckBuffStateStageChange(BuffStatusType type, int oldVal, int newVal)
    {
        var (oldStage, newStage) = (GetBuffStatusCfg(type, oldVal), GetBuffStatusCfg(type, newVal));
        if (oldStage != newStage)
        {
            RemoveBuffs(oldStage?.addBuff);
            AddBuffs(newStage?.addBuff);
        }
    }

    /// <summary>Compares hit points with a share of the maximum: 1 asks for above, 2 for equal, 3 for below.</summary>
    /// <returns>Null for any other comparison.</returns>
    public bool? CompareHp(int comparison, float share) => comparison switch
    {
        1 => resource.hp > share * MaxHp,
        2 => MathF.Abs(((float)resource.hp / MaxHp) - share) < 0.001f,
        3 => resource.hp < share * MaxHp,
        _ => null,
    };

    public virtual bool CanBeKilledByDamageInfo(DamageInfo damageInfo) =>
        immuneTime <= 0 && !damageInfo.IsHeal() && damageInfo.DamageValue(false) >= resource.hp;

    public virtual void PlayOnHurt(DamageInfo damageInfo)
    {
        if (damageInfo.hitBackParam > 0)
        {
            PlayHitBack(damageInfo.hitBackParam - property.pkg[AttributeType.unRepel], damageInfo.degree);
        }
    }

    public virtual void PlayHitBack(float hitBackDis, float degree)
    {
        if (hitBackDis > 0)
        {
            AddForceMove(ForceMoveType.HitBack, Vector3.FromYaw(degree) * hitBackDis, hitBackDis / HitBackSpeed);
        }
    }

    public void PlayHurtAnim(float duration) => hurtAnimDuration = MathF.Max(hurtAnimDuration, duration);

    /// <summary>Dies, unless one of its buffs revives it on the spot.</summary>
    public virtual void Kill()
    {
        if (dead)
        {
            return;
        }

        dead = true;
        PlayDeadAni();
        DoWork(BuffTriggerType.OnDead);
        if (dead)
        {
            OnKilled();
        }
    }

    /// <summary>Spends one of its revives, if it has any.</summary>
    public virtual void TryRevive()
    {
        if (property.pkg[AttributeType.reviveCount] <= 0)
        {
            return;
        }

        property.pkg.addAttribute(AttributeType.reviveCount, -1);
        ModResource(new(hp: MaxHp - resource.hp));
        dead = false;
        unitAnim?.DropPriority();
        unitAnim?.Play(AnimKey.Revive);
    }

    /// <summary>The body vanishes now and is disposed of a little later.</summary>
    public void ClearAfterDead()
    {
        if (!this.Exists())
        {
            return;
        }

        ViewObject.LocalScale = Vector3.Zero;
        GiveBackShadow();
        TimerScheduler.Instance.DelayCall(DisposeDelayMilliseconds, () => this.OrNull()?.Dispose());
    }

    /// <summary>What a kind adds to a death that no buff undid.</summary>
    protected virtual void OnKilled()
    {
    }

    /// <summary>Whether a row of the elemental stages applies to this kind.</summary>
    protected virtual bool IsOwnStage(BuffStatus row) => false;

    private static int Within(int value, int max) => Math.Max(Math.Min(value, max), 0);

    private static int Following(int value, int oldMax, int newMax) => Math.Min(value + Math.Max(newMax - oldMax, 0), newMax);
}
