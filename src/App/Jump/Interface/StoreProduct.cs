/*
 * Describes a skin of the ball: its looks, sounds and effects as authored fields, and its
 * ownership as virtual methods. The base answers as for a skin not yet owned, with IsOpened and
 * Check false and Progress 0, so a kind of skin that can be owned must override them, as
 * StoreSkinDefault does.
 */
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
