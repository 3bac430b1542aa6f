namespace Jump;

/// <summary>Brings up the jump scene over the world, and outlives its restarts.</summary>
public sealed class JumpInit : Component
{
    public const string SceneName = "Jump";

    private const float FadeTime = 0.35f;

    public static JumpInit instance = null!;

    public required Image fade;

    private bool isCancelled;
    private bool isReloading;

    /// <summary>From now on nothing is loaded any more.</summary>
    public void Cancel()
    {
        isCancelled = true;
        Node.Destroy();
    }

    public async Task Reload()
    {
        // The old scene hears requests until it is gone, and a second one would leave two scenes.
        if (isReloading)
        {
            return;
        }

        (isReloading, fade.Color) = (true, fade.Color.WithAlpha(1));
        await Scenes.UnloadAsync(SceneName);
        await Load();
        isReloading = false;
    }

    protected override void Created() => instance = this;

    protected override void Started() => Load().Forget();

    private async Task Load()
    {
        if (isCancelled || !this.Exists())
        {
            return;
        }

        JumpAudio.instance.PlayRandomMusic(loop: true);
        await Scenes.LoadAsync(SceneName, additive: true);
        if (this.Exists())
        {
            _ = fade.TweenAlpha(0, FadeTime);
        }
    }
}
