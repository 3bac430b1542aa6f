namespace Jump;

/// <summary>The ghost that fills an air gap, and shows only when it carries the ball.</summary>
public sealed class ShieldPlaformBehaviour : Platform
{
    private const float FadeTime = 0.5f;

    public float maxAlphaValue = 0.7f;

    private Tween? fade;

    public void OnHit()
    {
        fade?.Stop();
        Show(maxAlphaValue);
        fade = Tweens.Number(this, maxAlphaValue, 0, FadeTime, Show, Ease.Linear);
    }

    protected override void Enabled()
    {
        fade?.Stop();
        Show(0);
    }

    private void Show(float alpha)
    {
        meshRenderer.IsEnabled = alpha > 0;
        meshRenderer.Values.Set(ShaderIds.Alpha, alpha);
    }
}
