namespace Engine;

/// <summary>
/// A colour that changes with time, written as <see cref="Keyframes"/>. A gradient without keys is always white.
/// </summary>
public readonly struct Gradient
{
    private readonly Keyframes keys;

    private Gradient(Keyframes keys) => this.keys = keys;

    public static Gradient Parse(string text) => new(KeyframeReader.Read(text, Ease.Linear));

    public static Gradient Through(params (float Time, Color Color)[] stops) =>
        new(new Keyframes([.. stops.Select(stop => Key(stop.Time, stop.Color, stop.Color.A))]));

    /// <summary>One colour whose alpha goes through the given stops.</summary>
    public static Gradient Fading(Color color, params (float Time, float Alpha)[] stops) =>
        new(new Keyframes([.. stops.Select(stop => Key(stop.Time, color, stop.Alpha))]));

    public bool IsEmpty => keys.IsEmpty;

    public Color At(float time)
    {
        var value = keys.IsEmpty ? Vector4.One : keys.At(time);
        return new Color(value.X, value.Y, value.Z, value.W);
    }

    /// <summary>The same alpha stops, all in another colour.</summary>
    public Gradient Recolored(Color color) =>
        new(new Keyframes([.. keys.Keys.ToArray().Select(key => Key(key.Time, color, key.Value.W))]));

    private static Keyframe Key(float time, Color color, float alpha) =>
        new(time, new Vector4(color.R, color.G, color.B, alpha), default, Ease.Linear);
}
