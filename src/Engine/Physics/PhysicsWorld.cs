/*
 * Compares, in each physics phase, the pairs of trigger and collider that overlap now with those
 * of the previous run, and tells listeners the difference. Run swaps the two lists, FindOverlaps
 * refills one, and Report goes through both. Listeners are called only once the search is over, so
 * they may switch colliders on or off without disturbing the loops over Colliders.
 */
namespace Engine;

/// <summary>Holds the enabled colliders and reports what enters and leaves the triggers among them.</summary>
internal sealed class PhysicsWorld : LoopService
{
    private const int LayerCount = 32;

    private List<(Collider Trigger, Collider Other)> inside = [];
    private List<(Collider Trigger, Collider Other)> wereInside = [];

    public static PhysicsWorld Current => GameLoop.Service<PhysicsWorld>();

    public List<Collider> Colliders { get; } = [];

    /// <summary>For each layer, the layers that it meets.</summary>
    public LayerMask[] Meets { get; } = [.. Enumerable.Repeat(LayerMask.All, LayerCount)];

    protected internal override void Run(LoopPhase phase)
    {
        if (phase == LoopPhase.Physics)
        {
            (inside, wereInside) = (wereInside, inside);
            FindOverlaps();
            // Exits go first. A pair in both lists is skipped, so staying inside is silent.
            Report(wereInside, except: inside, hasEntered: false);
            Report(inside, except: wereInside, hasEntered: true);
        }
    }

    private static void Report(List<(Collider, Collider)> pairs, List<(Collider, Collider)> except, bool hasEntered)
    {
        foreach ((Collider trigger, Collider other) in pairs)
        {
            // An earlier listener may have switched one of the two off.
            if (except.Contains((trigger, other)) || (hasEntered && !(trigger.IsRunning && other.IsRunning)))
            {
                continue;
            }

            Tell(trigger, other, hasEntered);

            // Two triggers make two pairs, one for each side.
            if (!other.IsTrigger)
            {
                Tell(other, trigger, hasEntered);
            }
        }
    }

    private static void Tell(Collider own, Collider other, bool hasEntered)
    {
        // A listener may destroy either collider or change the components, so existence and count
        // are checked again before each call.
        for (int i = 0; own.Exists() && other.Exists() && i < own.Node.Components.Count; i++)
        {
            if (own.Node.Components[i] is ITriggerListener listener)
            {
                Log.Guard(hasEntered ? listener.TriggerEntered : listener.TriggerExited, other);
            }
        }
    }

    private void FindOverlaps()
    {
        inside.Clear();
        foreach (Collider trigger in Colliders)
        {
            if (!trigger.IsTrigger)
            {
                continue;
            }

            LayerMask layers = Meets[trigger.Node.Layer];
            foreach (Collider other in Colliders)
            {
                // Colliders on one node never pair. The trigger's row of Meets is enough, as
                // SetLayersMeet writes both rows alike.
                if (other.Node != trigger.Node && layers.Has(other.Node.Layer) && trigger.Solid.Overlaps(other.Solid))
                {
                    inside.Add((trigger, other));
                }
            }
        }
    }
}
