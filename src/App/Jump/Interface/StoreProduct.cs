namespace Jump;

public enum BehaviourType { Default, Achievement, Ads, Share }

/// <summary>A skin of the ball.</summary>
[Authored]
public abstract class StoreProduct
{
    public int id;
    public string productName = "";
    public Sprite? icon;
    public required Node skinBlueprint;
    public Color hitEffectColor = Color.White;
    public JumpPlayerController.RotationMode rotationMode;
    public ParticleEmitter? specialHitEffectBlueprint;
    public Node? trailBlueprint;
    public AudioClip[] hitSounds = [];
    public AudioClip? gameOverSound;
    public BehaviourType productBehaviourType;

    public int ID => id;

    public virtual void Init() { }

    public virtual bool IsActive() => true;

    public virtual bool IsOpened() => false;

    public virtual bool Check() => false;

    public virtual void Buy() { }

    public virtual float Progress() => 0;
}

/// <summary>A skin that everyone owns.</summary>
[Authored]
public sealed class StoreSkinDefault : StoreProduct
{
    public override bool IsOpened() => true;

    public override bool Check() => true;

    public override float Progress() => 1;
}

/// <summary>The scene's skins.</summary>
public sealed class SkinStore : Component
{
    public List<StoreProduct> products = [];

    public StoreProduct? GetProduct(int id) => products.Find(product => product.ID == id);

    protected override void Created() => products.ForEach(product => product.Init());
}
