namespace Engine;

/// <summary>What becomes of an emitter's node when it and the emitters below it are done.</summary>
public enum EmitterEnding
{
    Stay,
    Deactivate,
    Destroy,
}
