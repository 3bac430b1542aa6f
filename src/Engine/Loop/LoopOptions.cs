namespace Engine;

/// <summary>What the host of a run decides from outside.</summary>
public sealed record LoopOptions
{
    /// <summary>The folder for caches and preferences. Without one, preferences last for the run only.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The date and the time zone. Game time comes from the steps alone.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    public int? RandomSeed { get; init; }
}
