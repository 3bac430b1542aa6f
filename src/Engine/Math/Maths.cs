namespace Engine;

/// <summary>What game code needs beyond <see cref="MathF"/>. Angles are degrees.</summary>
public static class Maths
{
    public const float DegToRad = MathF.PI / 180;
    public const float RadToDeg = 180 / MathF.PI;

    /// <summary>A length below this counts as none.</summary>
    public const float Tiny = 1e-5f;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, it bears a maximum below the minimum.</summary>
    public static T Clamp<T>(T value, T min, T max) where T : INumber<T> => value < min ? min : value > max ? max : value;

    /// <summary>With <paramref name="t"/> held within 0 to 1; <see cref="float.Lerp"/> goes beyond.</summary>
    public static float Lerp(float from, float to, float t) => from + ((to - from) * Clamp01(t));

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + ((to - from) * Clamp01(t));

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + ((to - from) * Clamp01(t));

    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, Clamp01(t));

    /// <summary>How far the value lies from one end to the other, within 0 to 1.</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + (MathF.Sign(to - from) * maxStep);

    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep) =>
        Vector2.Distance(from, to) <= maxStep ? to : from + ((to - from).Normalized * maxStep);

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep) =>
        Vector3.Distance(from, to) <= maxStep ? to : from + ((to - from).Normalized * maxStep);

    /// <summary>The value wrapped into 0 up to, but not including, <paramref name="length"/>.</summary>
    public static float Wrap(float value, float length)
    {
        float wrapped = value - (MathF.Floor(value / length) * length);
        return wrapped < length && wrapped > 0 ? wrapped : 0;
    }

    /// <summary>Runs from 0 to <paramref name="length"/> and back as the value grows.</summary>
    public static float Bounce(float value, float length) => length - MathF.Abs(Wrap(value, length * 2) - length);

    public static Vector3 WrapAngles(Vector3 angles) => new(Wrap(angles.X, 360), Wrap(angles.Y, 360), Wrap(angles.Z, 360));

    /// <summary>The shortest turn from one angle to the other, above -180 and up to 180.</summary>
    public static float AngleBetween(float from, float to)
    {
        var turn = Wrap(to - from, 360);
        return turn > 180 ? turn - 360 : turn;
    }

    /// <summary>Halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    public static bool Near(float a, float b) => MathF.Abs(a - b) <= 1e-6f * MathF.Max(1, MathF.Max(MathF.Abs(a), MathF.Abs(b)));

    /// <summary>A critically damped spring that nears the target in about <paramref name="smoothTime"/> seconds.</summary>
    public static Vector3 Smooth(Vector3 from, Vector3 to, ref Vector3 velocity, float smoothTime, float seconds)
    {
        float rate = 2 / MathF.Max(smoothTime, Tiny);
        float decay = MathF.Exp(-rate * seconds);
        Vector3 offset = from - to;
        Vector3 drift = (velocity + (rate * offset)) * seconds;
        velocity = (velocity - (rate * drift)) * decay;
        return to + ((offset + drift) * decay);
    }

    public static float Smooth(float from, float to, ref float velocity, float smoothTime, float seconds)
    {
        var moving = new Vector3(velocity);
        float result = Smooth(new Vector3(from), new Vector3(to), ref moving, smoothTime, seconds).X;
        velocity = moving.X;
        return result;
    }

    /// <summary>Axis by axis; where the divisor is 0, that axis of <paramref name="otherwise"/>.</summary>
    internal static Vector3 Divide(Vector3 value, Vector3 by, Vector3 otherwise) => new(
        by.X == 0 ? otherwise.X : value.X / by.X,
        by.Y == 0 ? otherwise.Y : value.Y / by.Y,
        by.Z == 0 ? otherwise.Z : value.Z / by.Z);
}
