/*
 * Keeps its columns faint and, at the first contact, flashes them in a wave that starts at the
 * ball. The flash is spent after one contact and comes back when the column is enabled again.
 */
namespace Jump;

/// <summary>A run that can hardly be seen until something lands on it.</summary>
public sealed class InvisiblePlatformBehaviour : Platform, IContactListener2D
{
    private const float FaintAlpha = 0.2f;

    private bool isAnimationAvailable;

    public override void AddPlatformPart(Platform part, bool spiked)
    {
        base.AddPlatformPart(part, spiked);
        part.meshRenderer.Values.Set(ShaderIds.Alpha, FaintAlpha);
    }

    void IContactListener2D.ContactBegan(Contact2D contact)
    {
        if (isAnimationAvailable)
        {
            isAnimationAvailable = false;
            // A factor below one speeds the wave up: the pauses are 0.06, 0.042, then about 0.029
            // seconds.
            StartRoutine(Wave(Reveal, 0.7f));
        }
    }

    protected override void Enabled()
    {
        base.Enabled();
        isAnimationAvailable = true;
    }

    private static void Reveal(Platform part)
    {
        // Each column turns solid in 0.2 seconds, holds for 0.3 and fades back in 0.45.
        Tweens.Sequence(part)
            .Add(Tweens.Number(part, FaintAlpha, 1, 0.2f, Show, Ease.OutCubic))
            .Pause(0.3f)
            .Add(Tweens.Number(part, 1, FaintAlpha, 0.45f, Show, Ease.Linear));

        void Show(float alpha) => part.meshRenderer.Values.Set(ShaderIds.Alpha, alpha);
    }
}
