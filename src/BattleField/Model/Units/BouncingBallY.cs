/*
 * Moves a node's height through one half sine arc for each gap between the ground times, on a
 * clock that ResetTo sets back to 0; after the last time the node rests at 0 and the list is
 * emptied.
 */
namespace BattleField;

/// <summary>Bounces its node, each time half as high as before.</summary>
public sealed class BouncingBallY : Component
{
    public float highestPoint = 4;

    /// <summary>The times at which it touches the ground.</summary>
    public List<float> hitGroundAt = [];

    private const float ShortestBounce = 0.001f;

    private float timeElapsed;
    private int partIndex;

    public void ResetTo(float highest, float[] hitGroundTime) =>
        (hitGroundAt, highestPoint, partIndex, timeElapsed) = ([.. hitGroundTime], highest, 0, 0);

    protected override void Updated()
    {
        if (hitGroundAt.Count == 0)
        {
            return;
        }

        while (partIndex < hitGroundAt.Count && timeElapsed >= hitGroundAt[partIndex])
        {
            partIndex++;
        }

        if (partIndex == hitGroundAt.Count)
        {
            Node.SetPositionY(0);
            hitGroundAt.Clear();
            return;
        }

        var start = partIndex == 0 ? 0 : hitGroundAt[partIndex - 1];
        var t = MathF.Min((timeElapsed - start) / MathF.Max(hitGroundAt[partIndex] - start, ShortestBounce), 1);
        // With a highest point of 4 and times 1 and 1.5, second 1.25 is halfway through part 1, so
        // the height is 4 / 2 = 2.
        var height = MathF.ScaleB(highestPoint, -partIndex) * MathF.Sin(t * MathF.PI);
        // The height never drops while rising or climbs while falling.
        Node.SetPositionY(t < 0.5f ? MathF.Max(Node.Position.Y, height) : MathF.Min(Node.Position.Y, height));
        timeElapsed += Clock.Delta;
    }
}
