/*
 * Runs one endless routine per enabling, which waits FirstDelay and then throws something after
 * each random pause. Disabling stops the routine, so enabling again, as a new round does, begins
 * with the full first delay.
 */
namespace Zelmir;

/// <summary>Throws up fruit, and now and then a bomb, while it is enabled.</summary>
public sealed class Spawner : Component
{
    private const float FirstDelay = 2;

    public required Collider spawnArea;
    public required Node[] fruitBlueprints;
    public required Node bombBlueprint;
    public float bombChance = 0.05f;
    public float minSpawnDelay = 0.25f;
    public float maxSpawnDelay = 1;
    public float minAngle = -15;
    public float maxAngle = 15;
    public float minForce = 18;
    public float maxForce = 22;
    public float maxLifetime = 5;

    protected override void Enabled() => StartRoutine(Spawn());

    protected override void Disabled() => StopRoutines();

    private IEnumerable<Wait> Spawn()
    {
        yield return Wait.Seconds(FirstDelay);
        while (IsEnabled)
        {
            var fruit = Rng.Pick(fruitBlueprints);
            Throw(Rng.Value < bombChance ? bombBlueprint : fruit);
            yield return Wait.Seconds(Rng.Range(minSpawnDelay, maxSpawnDelay));
        }
    }

    private void Throw(Node template)
    {
        var area = spawnArea.Bounds;
        // Picks each axis on its own within the bounds: a minimum of -5, a size of 10 and a roll
        // of 0.75 give 2.5.
        var position = area.Min + (area.Size * new Vector3(Rng.Value, Rng.Value, Rng.Value));
        var thrown = template.Clone(position, Quaternion.Euler(0, 0, Rng.Range(minAngle, maxAngle)));
        thrown.Destroy(maxLifetime);
        // The impulse follows the clone's own up direction, so the random tilt also decides which
        // way it flies.
        thrown.Require<FreeBody>().AddImpulse(thrown.Up * Rng.Range(minForce, maxForce));
    }
}
