namespace Engine;

/// <summary>A number that changes with time, written as <see cref="Keyframes"/>. A curve without keys is always 1.</summary>
public readonly struct Curve
{
    private readonly Keyframes keys;

    private Curve(Keyframes keys) => this.keys = keys;

    public static Curve Parse(string text) => new(Keyframes.Parse(text));

    /// <summary>A curve through the given points, with the given slope at each.</summary>
    public static Curve Through(params (float Time, float Value, float Slope)[] points) =>
        new(new Keyframes([.. points.Select(p => new Keyframe(p.Time, new Vector4(p.Value), new Vector4(p.Slope)))]));

    public float At(float time) => keys.IsEmpty ? 1 : keys.At(time).X;
}
