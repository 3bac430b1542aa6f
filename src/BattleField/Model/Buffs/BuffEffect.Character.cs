/*
 * Carries out the buff effects that act on the character holding the buff, and takes them back.
 * ApplyToCharacter picks a case by the effect's type and leaves in result what the way back needs,
 * such as a record serial, an amount or a mark. RevertOnCharacter has to be given the same
 * numbers, result and other character, because it works from them and not from a look at what is
 * active. Revive and AttributeTransfer have no case there, so what they did stays.
 */
namespace BattleField;

public sealed partial class BuffEffect
{
    /// <summary>
    /// Design numbers are cast straight to these values, and the order matters: Hp to Combo come
    /// before the elements, and the elements run from Ice to Lightning without a gap.
    /// </summary>
    private enum Resource { Hp = 1, Vigour, Combo, Ice, Fire, Poison, Lightning }

    private enum BodyProperty { Scale = 1, FieldOfView = 3 }

    private enum Debuff { Chaos = 1, Fear }

    /// <summary>
    /// The carrier's live package: a record added here changes the character at once, so damage
    /// takes a clone instead.
    /// </summary>
    private AttributePackage Attributes => carrier.property.pkg;

    /// <summary>
    /// Counts on from ice, so both enums must list the elements in the same order. Fire is 5 and
    /// Ice is 4, which gives the status one past ice.
    /// </summary>
    private static BuffStatusType ElementOf(Resource resource) => BuffStatusType.ice + (resource - Resource.Ice);

    private static ChaResource ChangeOf(Resource resource, int amount) => resource switch
    {
        Resource.Hp => new(hp: amount),
        Resource.Vigour => new(vigour: amount),
        Resource.Combo => new(combo: amount),
        _ => ChaResource.OfElement(ElementOf(resource), amount),
    };

    private static void AddFieldOfView(float degrees) => CameraManager.Instance.OrNull()?.AddFOV(degrees);

    private void ApplyToCharacter(DesignNumbers e, ref int result, CharState? other)
    {
        switch (TypeOf(e))
        {
            case EffectType.AttributeChange:
                result = AddAttribute(e);
                break;
            // The range test keeps numbers outside 1 to 7 away from ChangeOf, which would take
            // them for elements.
            case EffectType.ResourceChange when (Resource)e[1] is >= Resource.Hp and <= Resource.Lightning and var resource:
                result = CalculateChange(OriginOf(resource), e[2], e[3]);
                carrier.ModResource(ChangeOf(resource, Whole(result)));
                break;
            case EffectType.CharPropertyChange when (BodyProperty)e[1] == BodyProperty.FieldOfView:
                AddFieldOfView(e.Fraction(3));
                break;
            case EffectType.CharPropertyChange when (BodyProperty)e[1] == BodyProperty.Scale:
                // The change is worked out from the initial scale, not the current one, so several
                // growths add up instead of compounding.
                Grow(result = CalculateChange(carrier.property.initScale, e[2], e[3]));
                break;
            case EffectType.AddBuff:
                BuffTarget(e, other).AddBuff(result = e[1], carrier, e.Fraction(2));
                break;
            case EffectType.Stun:
                result = 1;
                // In the numbers a 1 leaves an ability and a 0 takes it; a missing second or third
                // counts as 1. So [type, 0] stops movement but not turning or skills.
                carrier.buffControlState =
                    e.Has(1) ? new(e[1] == 1, e.Or(2, 1) == 1, e.Or(3, 1) == 1, true) : ChaControlState.stun;
                break;
            case EffectType.LearnSkill:
                ReplaceSkill(e.Has(2) ? e[2] : null, e[1]);
                break;
            case EffectType.Revive:
                carrier.TryRevive();
                break;
            case EffectType.AttributeTransfer:
                Transfer(e);
                break;
            case EffectType.DebuffEffect:
                result = StartDebuff(e);
                break;
        }
    }

    private void RevertOnCharacter(DesignNumbers e, int result, CharState? other)
    {
        switch (TypeOf(e))
        {
            // Serials start at 1 and an unknown attribute gives -1, so only a positive result
            // names a record.
            case EffectType.AttributeChange when result > 0:
                var before = (carrier.MaxHp, carrier.MaxShield);
                Attributes.removeAttribute(result);
                FollowMaxima(before);
                break;
            // Element points are not taken back. Whole is applied before the sign is turned, so
            // the amount is the one that was applied, negated.
            case EffectType.ResourceChange when result != 0 && (Resource)e[1] <= Resource.Combo:
                carrier.ModResource(ChangeOf((Resource)e[1], -Whole(result)));
                break;
            // The field of view leaves no result, so its amount is read again from the numbers,
            // and this case must stand before the general one.
            case EffectType.CharPropertyChange when (BodyProperty)e[1] == BodyProperty.FieldOfView:
                AddFieldOfView(-e.Fraction(3));
                break;
            case EffectType.CharPropertyChange when result != 0:
                Grow(-result);
                break;
            case EffectType.AddBuff when result != 0:
                BuffTarget(e, other).RemoveBuff(result, carrier);
                break;
            case EffectType.Stun when result != 0:
                EndStun(e, ref carrier.buffControlState);
                break;
            case EffectType.LearnSkill when e.Has(2):
                // The arguments change places compared with applying: the learnt skill goes and
                // the replaced one returns, as the dash too.
                ReplaceSkill(e[1], e[2]);
                break;
            case EffectType.LearnSkill:
                carrier.ForgetSkill(e[1]);
                break;
            case EffectType.DebuffEffect when (Debuff)result == Debuff.Fear:
                carrier.EndFear();
                break;
            case EffectType.DebuffEffect when (Debuff)result == Debuff.Chaos:
                carrier.ChaosTime = 0;
                break;
        }
    }

    private static void EndStun(DesignNumbers e, ref ChaControlState layer)
    {
        if (!e.Has(1))
        {
            layer.Origin();
        }

        // Gives back just the abilities whose number was 0. Because of the |=, an ability that
        // this stun left alone keeps its present state.
        layer.canMove |= e[1] == 0;
        layer.canRotate |= e.Or(2, 1) == 0;
        layer.canUseSkill |= e.Or(3, 1) == 0;
    }

    // [type, attribute, amount, attribute that scales it?]
    private int AddAttribute(DesignNumbers e)
    {
        var before = (carrier.MaxHp, carrier.MaxShield);
        // The scaling attribute is cut to a whole number first: 2.9 counts as 2, and anything from
        // 0 up to 1 makes the record 0.
        var serial = Attributes.addAttribute(e[1], e.Fraction(2) * (e.Has(3) ? (int)Attributes[e[3]] : 1));
        FollowMaxima(before);
        if (carrier is CharStateMonster)
        {
            EventDispatcher.Instance.DispatchEvent(EventType.MonsterHpChanged, carrier.uid);
        }

        return serial;
    }

    /// <summary>
    /// Tells the carrier about maxima that differ from those in before, so callers must read before
    /// ahead of their change to the package.
    /// </summary>
    private void FollowMaxima((int Hp, int Shield) before)
    {
        if (carrier.MaxHp != before.Hp)
        {
            carrier.ModHpMaxChanged(before.Hp, carrier.MaxHp);
        }

        if (carrier.MaxShield != before.Shield)
        {
            carrier.ModShieldMaxChanged(before.Shield, carrier.MaxShield);
        }
    }

    /// <summary>
    /// Hp and vigour changes are measured against the attribute, combo and element changes against
    /// the points held now.
    /// </summary>
    private float OriginOf(Resource resource) => resource switch
    {
        Resource.Hp => Attributes[AttributeType.hp],
        Resource.Vigour => Attributes[AttributeType.vigour],
        Resource.Combo => carrier.resource.combo,
        _ => carrier.resource.PointsOf(ElementOf(resource)),
    };

    private void Grow(int change)
    {
        carrier.property.SetScale(carrier.property.scale + Fraction(change));
        carrier.UpdataScale();
    }

    private CharState BuffTarget(DesignNumbers e, CharState? other) => e[3] == 1 && other is not null ? other : carrier;

    /// <summary>A skill that takes another's place also becomes the player's dash.</summary>
    private void ReplaceSkill(int? old, int skillId)
    {
        if (old is { } replaced)
        {
            carrier.ForgetSkill(replaced);
            (carrier as CharStatePlayer)?.dushSkillId = skillId;
        }

        carrier.LearnSkill(skillId);
    }

    // [type, attribute, change type, amount, target attribute]; a point amount is in whole units here.
    private void Transfer(DesignNumbers e)
    {
        if (e.Count != 5)
        {
            Complain("AttributeTransfer no target: ", e);
            return;
        }

        // Worked out before either record is added, since the first may change the source. A point
        // transfer is capped by what is there: 50 asked of 30 moves 30. An unknown change type
        // moves 0.
        var moved = e[2] switch
        {
            ChangeTypePoint => MathF.Min(Attributes[e[1]], e[3]),
            ChangeTypeRatio => Attributes[e[1]] * e.Fraction(3),
            _ => 0,
        };
        Attributes.addAttribute(e[1], -moved);
        Attributes.addAttribute(e[4], moved);
    }

    private int StartDebuff(DesignNumbers e)
    {
        // Without a duration the debuff runs on until RevertOnCharacter ends it, which finds the
        // kind in the result returned here.
        var duration = e.Has(2) ? e.Fraction(2) : float.MaxValue;
        if (!e.Has(1))
        {
            Complain("DebuffEffect no debuffType: ", e);
        }
        else if ((Debuff)e[1] == Debuff.Fear)
        {
            carrier.FearTime = duration;
            carrier.charMove.SetInputVector(Rng.InCircle);
        }
        else if ((Debuff)e[1] == Debuff.Chaos)
        {
            carrier.ChaosTime = duration;
        }

        return e[1];
    }
}
