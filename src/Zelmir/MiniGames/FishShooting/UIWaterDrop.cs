/*
 * Merges touching drops of equal config.id into one drop of the next kind. Create loads the scene
 * node and hands it to Init, which has to run before contacts and updates, since they read config
 * and waterLine. Contacts maintain waterDrops, the direct neighbours, from which Gather collects
 * the whole cluster into allWaterDrops. When the roll succeeds, one drop absorbs the cluster: the
 * others fly into it and vanish, and after destroyTime it puts its successor in its own place.
 */
namespace Zelmir;

/// <summary>What a caught fish becomes. Drops of one kind that touch may merge into one of the next kind.</summary>
public sealed class UIWaterDrop : Component, IContactListener2D
{
    private static int lastSerial;

    public required Node flyEffect;
    public required Node colliderEffect;
    public required Node fadeEffect;
    public required Node flyToTargetEffect;
    public required Node compoundEffect;
    public required Image image;
    public required float flyTime;
    public required float destroyTime;

    /// <summary>Of two drops that meet, the older one acts.</summary>
    private readonly int serial = ++lastSerial;

    private readonly List<UIWaterDrop> waterDrops = [];
    private readonly List<UIWaterDrop> allWaterDrops = [];
    private ParticleEmitter waterLine = null!;
    private Node? target;
    /// <summary>
    /// Below zero the drop is not flying. FlyInto sets it to 0, and from then on it counts the
    /// seconds of the flight.
    /// </summary>
    private float curTime = -1;
    private bool underLine;

    public WaterDrop config { get; private set; } = null!;

    /// <summary>True once it takes part in a merge.</summary>
    public bool compound { get; private set; }

    public static UIWaterDrop? Create(int id, Node parent, ParticleEmitter particleWater, Vector3 localPosition)
    {
        var row = Configs.WaterDrop.GetById(id);
        var drop = row is null ? null : ResourceManager.Instance.LoadSceneNode(row.pathWaterDrop, parent)?.Require<UIWaterDrop>();
        drop?.Init(row!, parent, particleWater, localPosition);
        return drop;
    }

    public void Init(WaterDrop config, Node parent, ParticleEmitter particleWater, Vector3 localPosition)
    {
        Node.SetParent(parent);
        (Node.LocalPosition, Node.LocalScale) = (localPosition, Vector3.One);
        Require<CircleShape2D>().Radius *= config.waterScale;
        image.Node.LocalScale *= config.waterScale;
        (waterLine, this.config) = (particleWater, config);
        // A drop that starts below the line, as a merged one may, counts as having crossed it, so
        // Updated does not play the water effect for it.
        underLine = IsBelowTheLine();
    }

    public void ContactBegan(Contact2D contact)
    {
        (flyEffect.Active, colliderEffect.Active) = (false, true);
        if (compound || contact.Other.Get<UIWaterDrop>() is not { compound: false } other || other.config.id != config.id)
        {
            return;
        }

        waterDrops.Add(other);
        allWaterDrops.Clear();
        // The walk can come back to this drop through a neighbour, so it is taken out before its
        // own probability is added. If A touches B and B touches C, A is left with B and C; at 0.1
        // for each drop the chance is about 0.3.
        Gather(this);
        allWaterDrops.Remove(this);
        var chance = config.compoundProbability + allWaterDrops.Sum(drop => drop.config.compoundProbability);
        if (serial < other.serial && Rng.Value <= chance)
        {
            Merge();
        }
    }

    public void ContactEnded(Contact2D contact)
    {
        waterDrops.RemoveAll(drop => drop.Node == contact.Other.Node);
        allWaterDrops.RemoveAll(drop => drop.Node == contact.Other.Node);
    }

    protected override void Updated()
    {
        if (curTime >= 0 && target.Exists())
        {
            curTime += Clock.Delta;
            // Each step starts from where the effect is now, so the fraction applies to the
            // distance that remains. Fractions of 0.1 and then 0.2 leave 0.9 * 0.8 = 0.72 of the
            // way.
            flyToTargetEffect.Position = Maths.Lerp(flyToTargetEffect.Position, target.Position, curTime / flyTime);
        }

        if (!underLine && IsBelowTheLine())
        {
            underLine = true;
            waterLine.Play();
        }
    }

    private bool IsBelowTheLine() => Node.Position.Y < waterLine.Node.Position.Y;

    private void Gather(UIWaterDrop from)
    {
        foreach (var drop in from.waterDrops)
        {
            // Neighbours can list each other, so without the Contains test the recursion would not
            // end.
            if (drop is { compound: false, IsDestroyed: false } && !allWaterDrops.Contains(drop))
            {
                allWaterDrops.Add(drop);
                Gather(drop);
            }
        }
    }

    private void Merge()
    {
        allWaterDrops.ForEach(drop => drop.FlyInto(Node));
        allWaterDrops.Clear();
        waterDrops.Clear();
        compound = compoundEffect.Active = true;
        if (config.levelUpId != 0)
        {
            Wait.Seconds(destroyTime).Then(LevelUp);
        }
    }

    private void FlyInto(Node absorber)
    {
        compound = flyToTargetEffect.Active = fadeEffect.Active = true;
        (curTime, target, image.Node.Active) = (0, absorber, false);
        Node.Destroy(destroyTime);
    }

    private void LevelUp()
    {
        // The drop may have been destroyed during the wait, and then it has no place to give to a
        // successor.
        if (this.Exists())
        {
            Create(config.levelUpId, Node.Parent!, waterLine, Node.LocalPosition);
            Node.Destroy();
        }
    }
}
