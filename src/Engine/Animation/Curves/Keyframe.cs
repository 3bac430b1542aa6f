namespace Engine;

/// <summary>A value of up to four numbers at a time. Without an ease, it is reached along the keys' slopes.</summary>
public readonly record struct Keyframe(float Time, Vector4 Value, Vector4 Slope = default, Ease? Arrival = null);
