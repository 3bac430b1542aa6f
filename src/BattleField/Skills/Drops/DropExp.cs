/*
 * Steps a gem's sprite through its frames by elapsed time, and swaps its shadow for a trail when
 * its collection begins.
 */
namespace BattleField;

/// <summary>A gem of experience, which glitters through its frames.</summary>
public sealed class DropExp : DropNormal
{
    private const float FrameSeconds = 0.06f;

    public required Node trail;
    public required Node shadow;
    public required SpriteRenderer spriteRenderer;
    public Sprite[] sprites = [];

    private int frameIndex;
    private float frameTick;

    public override void InitByDropInfo(DropInfo dropInfo)
    {
        base.InitByDropInfo(dropInfo);
        trail.Active = false;
    }

    public override void UpdateView(float deltaTime)
    {
        // The leftover time stays in the tick, so uneven updates keep the pace: 0.05 + 0.03
        // advances a frame and leaves 0.02. A call advances one frame at most.
        if (sprites.Length > 0 && (frameTick += deltaTime) > FrameSeconds)
        {
            (frameTick, frameIndex) = (frameTick - FrameSeconds, (frameIndex + 1) % sprites.Length);
            spriteRenderer.Sprite = sprites[frameIndex];
        }
    }

    public override void BeginCollect()
    {
        base.BeginCollect();
        (trail.Active, shadow.Active) = (true, false);
    }
}
