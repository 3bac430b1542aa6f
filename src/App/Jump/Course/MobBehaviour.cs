/*
 * Starts a monster at a random spot and direction on its run, and hides it once it falls behind
 * the disabler.
 */
namespace Jump;

/// <summary>A monster that walks its run from end to end.</summary>
public sealed class MobBehaviour : Pacer
{
    /// <summary>
    /// Five platforms from x = 10 give a walk between 10 and 14.
    /// </summary>
    public void Init(MobSpawnSettings settings, float leftPosition)
    {
        (minPositionX, maxPositionX) = (leftPosition, leftPosition + settings.groundPlatformsAmount - 1);
        Node.Position = Node.Position.WithX(Rng.Range(minPositionX, maxPositionX));
        (speedSign, active) = (Rng.Value < 0.5f ? 1 : -1, true);
    }

    protected override void Updated()
    {
        base.Updated();
        Node.LocalScale = new Vector3(speedSign < 0 ? -1 : 1, 1, 1);
        Node.Active = Node.Position.X >= SpawnController.instance.disablerTransform.Position.X;
    }
}
