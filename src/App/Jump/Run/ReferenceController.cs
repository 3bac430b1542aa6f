namespace Jump;

/// <summary>The scene's directory of shared objects. It wakes first, and readies the engine for a flat scene.</summary>
[ExecutionOrder(-100)]
public sealed class ReferenceController : Component
{
    public static ReferenceController instance = null!;

    public required JumpGameController jumpGameController;
    public required UIControllerGame uiController;
    public required SpawnController spawnController;
    public required JumpPlayerController jumpPlayerController;
    public required ParticleEmitter defaultHitEffect;
    public required Node defaultTrailObject;
    public required JumpPools pools;
    public required PauseSwitch pause;
    public required SkinStore store;

    protected override void Created()
    {
        instance = this;
        foreach (var layer in (ReadOnlySpan<int>)[0, Layers.JumpCourse, Layers.JumpPlayer])
        {
            Physics.SetLayersMeet(Layers.JumpDisabler, layer, false);
            Physics.SetLayersMeet(Layers.JumpSky, layer, false);
        }

        Physics.SetLayersMeet(Layers.JumpSky, Layers.JumpItem, false);
        Physics.SetLayersMeet(Layers.JumpSky, Layers.JumpDisabler, false);

        // A dead ball moves to layer 0, and so falls through everything.
        Physics.SetLayersMeet(0, Layers.JumpCourse, false);
        Physics.SetLayersMeet(0, Layers.JumpItem, false);
        BendingManager.Instance.OrNull()?.ForceDisableBendKeyword();
    }

    protected override void Destroyed() => BendingManager.Instance.OrNull()?.ResetBendKeyword();
}
