/*
 * Gives a character's knives common timing, then spaces them by the layout that knifeState names.
 * Arrange writes the average cooldown and duration back to the models, so a later call starts from
 * those results. One ring staggers the cooldowns; nested rings start together at different radii.
 * SettleIn calls it once a new knife is on the list, so that knife is counted.
 */
namespace BattleField;

/// <summary>Makes the knives that circle a character keep step with each other.</summary>
internal static class KnifeLayout
{
    public const int OneRing = 0;
    public const int NestedRings = 1;

    /// <summary>The player's knives follow each other closely; a monster's share the circle evenly.</summary>
    private const float PlacesOnRing = 12.4f;

    private const float RingWidthPerScale = 1.3f;

    public static void Arrange(CharState owner)
    {
        var knives = owner.GetWeaponsByWeaponType(BattleGlobal.WeaponKnife);
        // Average throws on an empty list, so this test must come first.
        if (knives.Count == 0 || owner.knifeState is not (OneRing or NestedRings))
        {
            return;
        }

        var coolDown = knives.Average(knife => knife.model.coolDown);
        var duration = knives.Average(knife => knife.model.duration);
        var speed = knives.Average(knife => knife.model.speed);
        foreach (var knife in knives)
        {
            (knife.model.coolDown, knife.model.duration) = (coolDown, duration);
            knife.lastBullet.OrNull()?.duration = 0;
        }

        if (owner.knifeState == OneRing)
        {
            InOneRing(knives, speed, owner.charType == CharType.Monster ? knives.Count : PlacesOnRing);
        }
        else
        {
            InNestedRings(knives, speed);
        }
    }

    private static void InOneRing(List<WeaponObj> knives, float speed, float places)
    {
        // Time for a turn, split into places. With distance 2, speed 4 and 4 places, a turn takes
        // 3.14 and the cooldowns are 0, 0.79, 1.57 and 2.36.
        var step = knives[^1].model.distanceMax * MathF.Tau / speed / places;
        for (var i = 0; i < knives.Count; i++)
        {
            knives[i].model.speed = speed;
            knives[i].cooldown = step * i;
        }
    }

    // Every ring takes the same time for a turn.
    private static void InNestedRings(List<WeaponObj> knives, float speed)
    {
        var radius = knives.Min(knife => knife.model.distanceMax);
        // With radius 2, speed 4 and two knives of scale 1, this is (2 + 5.2) / 4 = 1.8; the
        // knives get radii 2 and 3.3 and speeds of about 7 and 11.5.
        var turnTime = (radius + (2 * knives.Sum(knife => knife.model.scale * RingWidthPerScale))) / speed;
        foreach (var knife in knives)
        {
            knife.model.useExtraValue = true;
            knife.model.extraDistanceMax = radius;
            knife.model.extraSpeed = radius * MathF.Tau / turnTime;
            knife.cooldown = 0;
            radius += knife.model.scale * RingWidthPerScale;
        }
    }
}
