namespace Common;

/// <summary>Places on the ground, which is the x-z plane.</summary>
public static class GroundExtensions
{
    /// <summary>
    /// The place moved straight out of the circle round <paramref name="centre"/> onto its rim, or the place itself when
    /// it lies outside. A walker pushed out so at every step slides along the circle instead of stopping.
    /// </summary>
    public static Vector3 KeptOutOfCircle(this Vector3 place, Vector3 centre, float radius)
    {
        var away = (place - centre).XZ;
        if (away.LengthSquared() >= radius * radius)
        {
            return place;
        }

        // Straight on the middle, any way out serves.
        var way = away.LengthSquared() > Maths.Tiny ? Vector2.Normalize(away) : Vector2.UnitY;
        return new Vector3(centre.X + (way.X * radius), place.Y, centre.Z + (way.Y * radius));
    }
}
