namespace Engine;

/// <summary>How a <see cref="GameWindow"/> opens.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "";

    public Texture? Icon { get; init; }

    /// <summary>Without one, the largest size of the design's shape that fits the monitor, up to the design size.</summary>
    public (int Width, int Height)? Size { get; init; }

    /// <summary>Never shown: only for <see cref="GameWindow.Capture(int, int)"/>.</summary>
    public bool Hidden { get; init; }

    /// <summary>Leaves the sound device alone.</summary>
    public bool Silent { get; init; }

    /// <summary>
    /// Smooths edges by multisampling, as on a graphics card, also where the processor draws and would otherwise smooth
    /// them after drawing: for comparing the two.
    /// </summary>
    public bool Multisampled { get; init; }
}
