namespace Engine;

/// <summary>Additions to the runtime's vectors.</summary>
public static class VectorExtensions
{
    extension(Vector3 v)
    {
        /// <summary>Length 1, or zero for a vector that has no direction.</summary>
        public Vector3 Normalized => v.Length() is var length and > Maths.Tiny ? v / length : Vector3.Zero;

        public Vector2 XY => new(v.X, v.Y);

        /// <summary>Its place on the ground.</summary>
        public Vector2 XZ => new(v.X, v.Z);

        /// <summary>Its heading, -180 to 180: 0 is +z and 90 is +x.</summary>
        public float Yaw => MathF.Atan2(v.X, v.Z) * Maths.RadToDeg;

        /// <summary>The level direction with that heading.</summary>
        public static Vector3 FromYaw(float degrees) => new(MathF.Sin(degrees * Maths.DegToRad), 0, MathF.Cos(degrees * Maths.DegToRad));

        public Vector3 WithX(float x) => v with { X = x };

        public Vector3 WithY(float y) => v with { Y = y };

        public Vector3 WithZ(float z) => v with { Z = z };

        public Vector3 Limited(float length) => v.LengthSquared() > length * length ? v.Normalized * length : v;

        /// <summary>0 to 180; 0 when either has no direction.</summary>
        public float AngleTo(Vector3 other) => MathF.Atan2(Vector3.Cross(v, other).Length(), Vector3.Dot(v, other) + 0f) * Maths.RadToDeg;

        /// <summary>Positive when turning about <paramref name="axis"/> by that much leads to the other.</summary>
        public float SignedAngleTo(Vector3 other, Vector3 axis) =>
            v.AngleTo(other) * (Vector3.Dot(axis, Vector3.Cross(v, other)) < 0 ? -1 : 1);
    }

    extension(Vector2 v)
    {
        /// <summary>Length 1, or zero for a vector that has no direction.</summary>
        public Vector2 Normalized => v.Length() is var length and > Maths.Tiny ? v / length : Vector2.Zero;

        public Vector2 WithX(float x) => v with { X = x };

        public Vector2 WithY(float y) => v with { Y = y };

        public Vector3 WithZ(float z) => new(v, z);

        /// <summary>Laid on the ground: its y becomes z.</summary>
        public Vector3 OnGround(float height = 0) => new(v.X, height, v.Y);

        public Vector2 Limited(float length) => v.LengthSquared() > length * length ? v.Normalized * length : v;

        /// <summary>-180 to 180, positive anticlockwise.</summary>
        public float SignedAngleTo(Vector2 other) => v.WithZ(0).SignedAngleTo(other.WithZ(0), Vector3.UnitZ);
    }
}
