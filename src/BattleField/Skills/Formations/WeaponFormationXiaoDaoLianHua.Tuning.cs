/*
 * Applies buff effects to the knife ring. AddFormationEffectBuff picks the change from numbers[2],
 * and either alters a field that the ring's update reads later or acts on the knives at once.
 * Additions start from configured constants, not from current values, so repeated buffs add up and
 * do not compound.
 */
namespace BattleField;

/// <summary>What a buff effect can change about the knife ring.</summary>
public enum KnifeRingChange
{
    Wind = 21,
    HurtSpeedLost = 22,
    MaxSpeed = 23,
    Acceleration = 24,
    Scale = 25,
    WindEveryLaps = 26,
    WindDrag = 27,
    FastBuff = 28,
    WindDamage = 29,
}

// How buff effects tune the ring.
public sealed partial class WeaponFormationXiaoDaoLianHua
{
    public float dragDistance { get; private set; }

    public float dragForce { get; private set; }

    public float windExtraDamageRatio { get; private set; } = 1;

    public float extraScale { get; private set; } = 1;

    public override void InitExtraData(List<int> effects) => windFlag = effects is [_, _, _, 1, ..] ? 1 : windFlag;

    public override int AddFormationEffectBuff(List<int> effect)
    {
        var numbers = new DesignNumbers(effect);
        var (a, b, amount) = (numbers[3], numbers[4], 0);
        // Besides giving the fraction to add, this sets the amount that is returned: origin 1.5,
        // type 2 and value 500 make 750.
        float Change(float origin) => DesignNumbers.ToFraction(amount = CalculateChange(origin, a, b));

        switch ((KnifeRingChange)numbers[2])
        {
            case KnifeRingChange.Wind: windFlag = a; break;
            case KnifeRingChange.HurtSpeedLost: hurtSpeedLost += Change(ConfigHurtSpeedLost); break;
            case KnifeRingChange.MaxSpeed: maxSpeed += Change(ConfigMaxSpeed); break;
            case KnifeRingChange.Acceleration: speedAcc += Change(ConfigSpeedAcc); break;
            // Arguments run left to right, so the old scale is read before the addition.
            case KnifeRingChange.Scale: ApplyExtraScale(extraScale, extraScale += Change(1)); break;
            case KnifeRingChange.WindEveryLaps: return BlowEvery(a);
            case KnifeRingChange.WindDrag: (dragDistance, dragForce) = (numbers.Fraction(3), numbers.Fraction(4)); break;
            case KnifeRingChange.FastBuff: AddFastBuff(a); break;
            case KnifeRingChange.WindDamage: windExtraDamageRatio += Change(1); break;
        }

        return amount;
    }

    /// <summary>
    /// Multiplying by the ratio keeps other factors in a knife's scale. The old scale must not be
    /// 0.
    /// </summary>
    public void ApplyExtraScale(float oldScale, float newScale)
    {
        foreach (var knife in subWeapons)
        {
            knife.model.scale *= newScale / oldScale;
            knife.lastBullet.OrNull()?.SetScale(knife.lastBullet!.model.scale * newScale / oldScale);
        }
    }

    private int BlowEvery(int laps)
    {
        var (before, distance) = (windCircleDistance, currentDistance * laps * MathF.Tau);
        if (laps >= 1 && !WindsByDistance)
        {
            // The tick turns from seconds into distance but keeps its share: 2.5 of 5 seconds
            // becomes half the distance. This has to precede the assignment below, which
            // WindsByDistance reads.
            windTick = windTick / windCD * distance;
            ShowTrails(true);
        }

        windCircleDistance = distance;
        return (int)(before * BattleGlobal.ConfigFloatToInt);
    }

    private void AddFastBuff(int buff)
    {
        maxSpeedBuffs.Add(buff);
        // UpdateFastState gives buffs only when the state changes, so a ring that is already fast
        // gets this one here.
        if (maxSpeedBuffState > 0)
        {
            owner.AddBuff(buff, owner);
        }
    }
}
