namespace Engine;

/// <summary>Additions to the runtime's quaternion, in degrees. In <c>a * b</c>, b turns first.</summary>
public static class QuaternionExtensions
{
    extension(Quaternion q)
    {
        /// <summary>Rolls about z, then pitches about x, then yaws about y.</summary>
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Maths.DegToRad, x * Maths.DegToRad, z * Maths.DegToRad);

        public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion Around(Vector3 axis, float degrees) =>
            axis == Vector3.Zero ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Maths.DegToRad);

        /// <summary>The rotation whose +z is <paramref name="forward"/>; none for a zero vector.</summary>
        public static Quaternion Looking(Vector3 forward) => Looking(forward, Vector3.UnitY);

        public static Quaternion Looking(Vector3 forward, Vector3 up)
        {
            Vector3 z = forward.Normalized;
            Vector3 x = Vector3.Cross(up, z).Normalized;
            if (x == Vector3.Zero)
            {
                return Between(Vector3.UnitZ, z);
            }

            Vector3 y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
        }

        /// <summary>The shortest turn that takes one direction to the other.</summary>
        public static Quaternion Between(Vector3 from, Vector3 to)
        {
            Vector3 axis = Vector3.Cross(from.Normalized, to.Normalized).Normalized;
            if (axis == Vector3.Zero)
            {
                axis = Vector3.Cross(from, MathF.Abs(from.Normalized.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
            }

            return Around(axis, from.AngleTo(to));
        }

        public static Vector3 operator *(Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

        /// <summary>Pitch, yaw and roll, each within 0 to 360.</summary>
        public Vector3 ToEuler()
        {
            var (right, up, forward) = (q * Vector3.UnitX, q * Vector3.UnitY, q * Vector3.UnitZ);
            float level = forward.XZ.Length();
            float pitch = MathF.Atan2(-forward.Y, level) * Maths.RadToDeg;

            // Looking straight up or down, yaw and roll are the same turn: call it all yaw.
            return Maths.WrapAngles(level < 1e-4f
                ? new Vector3(pitch, right.Yaw - 90, 0)
                : new Vector3(pitch, forward.Yaw, MathF.Atan2(right.Y, up.Y) * Maths.RadToDeg));
        }

        public float AngleTo(Quaternion other) => 2 * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(q, other)), 1)) * Maths.RadToDeg;
    }
}
