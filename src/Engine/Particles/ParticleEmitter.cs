namespace Engine;

/// <summary>
/// Makes and moves particles, in the world or, under a canvas, in the UI. Lengths are in its node's units, so scaling the node
/// scales the effect. A node has one emitter; a richer effect has more on its children.
/// </summary>
public sealed partial class ParticleEmitter : Component, IRostered
{
    private Sprite? sprite;
    private ParticleFacing facing;
    private bool additive;
    private int sortingOrder;
    private Material? material;

    // What its view takes over after each step: a change while it sleeps wakes it, or its particles would keep the old look,
    // or stay undrawn, until the last of them ends.
    [Authored] public Sprite? Sprite { get => sprite; set => Restyle(ref sprite, value); }

    [Authored] public ParticleFacing Facing { get => facing; set => Restyle(ref facing, value); }

    /// <summary>Adds its light to the picture in place of covering it.</summary>
    [Authored] public bool Additive { get => additive; set => Restyle(ref additive, value); }

    /// <summary>In the world: its place among the blended things.</summary>
    [Authored] public int SortingOrder { get => sortingOrder; set => Restyle(ref sortingOrder, value); }

    /// <summary>In the world: replaces the usual unlit material, for example to draw unbent or on top.</summary>
    [Authored] public Material? Material { get => material; set => Restyle(ref material, value); }

    /// <summary>Particles at the start.</summary>
    public int Burst;

    /// <summary>Further bursts, as "seconds:count".</summary>
    public Keyframes Bursts;

    /// <summary>Particles a second.</summary>
    public float Rate;

    /// <summary>Seconds before it starts.</summary>
    public float Delay;

    /// <summary>Seconds for which it emits. When not given, a rate goes on for ever and bursts end with the last.</summary>
    public float Duration;

    /// <summary>Starts over after each duration.</summary>
    public bool Loop;

    /// <summary>Waits for <see cref="Play"/> instead of playing whenever it is enabled.</summary>
    public bool Manual;

    /// <summary>Plays by real time, also while the game is slowed or paused.</summary>
    public bool Unscaled;

    public EmitterEnding WhenDone;

    public EmitterShape Shape;

    /// <summary>How far from the middle particles are born.</summary>
    public Spread Radius;

    /// <summary>Degrees between a cone's axis and its side.</summary>
    public float Angle = 25;

    public Vector3 Box = Vector3.One;

    /// <summary>Particles stay where they are in the world when the node moves on.</summary>
    public bool LeavesBehind;

    /// <summary>Seconds.</summary>
    public Spread Life = 1;

    public Spread Speed;

    /// <summary>The picture's width; its height follows from its proportions.</summary>
    public Spread Size = 1;

    /// <summary>Degrees, anticlockwise.</summary>
    public Spread Rotation;

    /// <summary>Degrees a second.</summary>
    public Spread Spin;

    /// <summary>Turns a second about the picture's upright axis, as paper and leaves make.</summary>
    public float Flutter;

    /// <summary>Downward in the world; negative lifts.</summary>
    public float Gravity;

    /// <summary>How quickly speed is lost: after 1 / drag seconds about a third is left.</summary>
    public float Drag;

    /// <summary>Tints every particle, also those that are alive.</summary>
    public Color Color = Color.White;

    /// <summary>Each particle is born with one of these.</summary>
    public Color[] Colors = [];

    /// <summary>Particles also get the shades between neighbouring <see cref="Colors"/>.</summary>
    public bool MixesColors;

    public Curve SizeOverLife;
    public Curve AlphaOverLife;
    public Gradient ColorOverLife;

    /// <summary>Draws every particle to itself, to arrive just as its life ends.</summary>
    public Node? Attractor;

    /// <summary>Over a particle's life, the share of the way from its own flight to the attractor.</summary>
    public Curve Pull = UsualPull;

    /// <summary>Once for each particle that reaches the attractor.</summary>
    public Signal Arrived = new();

    private static readonly Curve UsualPull = Curve.Parse("0:0 0.3:0 InQuad 1:1");

    private IParticleView? view;

    /// <summary>False from a move to another parent until the next look at whether it is in the UI.</summary>
    private bool viewIsPlaced;

    int IRostered.Place { get; set; }

    /// <summary>True until it has stopped emitting and its last particle is gone.</summary>
    public bool IsPlaying { get; private set; }

    public int Count
    {
        get
        {
            CatchUp();
            return count;
        }
    }

    /// <summary>Starts it and the emitters below it from the beginning. Particles that are alive live on.</summary>
    public void Play() => VisitTree(Node, static emitter => emitter.Begin());

    /// <summary>It and the emitters below it make no more particles.</summary>
    public void Stop() => VisitTree(Node, static emitter => emitter.isEmitting = false);

    /// <summary>Removes its particles and those of the emitters below it.</summary>
    public void Clear() => VisitTree(Node, static emitter => emitter.DropParticles());

    protected override void Enabled()
    {
        ParticleService.Current.Emitters.Add(this);
        if (!Manual)
        {
            Begin();
        }
    }

    protected override void Disabled()
    {
        ParticleService.Current.Emitters.Remove(this);
        if (IsPlaying)
        {
            WakeThoseAbove();
        }

        (count, IsPlaying, isEmitting, isAsleep) = (0, false, false, false);
    }

    protected override void ParentChanged()
    {
        viewIsPlaced = false;
        Wake();
    }

    private void DropParticles()
    {
        count = 0;
        Wake();
    }

    private void Restyle<T>(ref T look, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(look, value))
        {
            look = value;
            Wake();
        }
    }

    /// <summary>A sleeping emitter is stepped again from the next frame on, once something has changed what it has to do.</summary>
    private void Wake()
    {
        if (IsRunning)
        {
            ParticleService.Current.Emitters.Wake(this);
        }
    }

    private static void VisitTree(Node node, Action<ParticleEmitter> visit)
    {
        if (node.Get<ParticleEmitter>() is { } emitter)
        {
            visit(emitter);
        }

        for (int i = 0; i < node.Children.Count; i++)
        {
            VisitTree(node.Children[i], visit);
        }
    }

    private static bool IsAnyPlaying(Node node)
    {
        bool isPlaying = node.Get<ParticleEmitter>() is { IsRunning: true, IsPlaying: true };
        for (int i = 0; i < node.Children.Count && !isPlaying; i++)
        {
            isPlaying = IsAnyPlaying(node.Children[i]);
        }

        return isPlaying;
    }

    // Chosen late, because a pool wakes an effect before its user puts it where it belongs. A pooled effect moves twice each
    // time that it is used, nearly always between places of the same kind, and then keeps the view that it has.
    private void Present()
    {
        if (!viewIsPlaced)
        {
            bool isInUI = Node.GetInParents<UICanvas>() is not null;
            if (view is not Component { IsDestroyed: false } || (view is ParticleGraphic) != isInUI)
            {
                Choose(isInUI);
            }

            viewIsPlaced = true;
        }

        view!.Follow(this);
    }

    private void Choose(bool isInUI)
    {
        Vector3 position = Node.LocalPosition;
        view = isInUI ? Node.GetOrAdd<ParticleGraphic>() : Node.GetOrAdd<ParticleRenderer>();

        // A graphic brings a rectangle, which would move the node to its anchor.
        Node.LocalPosition = position;
        Get<ParticleGraphic>()?.IsEnabled = isInUI;
        Get<ParticleRenderer>()?.IsEnabled = !isInUI;
    }
}
