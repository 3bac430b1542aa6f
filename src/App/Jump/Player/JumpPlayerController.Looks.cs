namespace Jump;

public sealed partial class JumpPlayerController
{
    private const float GrowTime = 0.15f;
    private const float AppearOvershoot = 1.4f;
    private const float ReviveTime = 0.8f;
    private const float ReviveShieldTime = 3;

    public float HitSoundVal = 2;
    public required Node playerApperingParticle;
    public required ParticleEmitter playerAppearAbsopsionSparcsParticle;
    public required ParticleEmitter playerAppearCircleParticle;

    private Node graphicsTransformRef = null!;
    private Node? trailTransform;
    private ParticleSetuper? trailParticleSetuper;
    private Routine? deathAnimation;
    private AudioClip[] defaultHitSounds = [];
    private RotationMode rotationMode;
    private bool usingCustomTrail;
    private bool isAnimationActive;

    public void InitiazeSkin(StoreProduct skin, bool startInitialization)
    {
        graphicsTransformRef.OrNull()?.Destroy();
        Node.LocalRotation = Quaternion.Identity;
        (graphicsTransformRef, rotationMode) = (skin.skinBlueprint.Clone(skinHolder), skin.rotationMode);
        defaultHitSounds = skin.hitSounds.Length > 0 ? skin.hitSounds : [Sounds.defaultHitSound];
        DressHitEffect(skin);
        DressTrail(skin);
        TintHighlight();
        (rigidbodyRef.Spin, rigidbodyRef.Velocity) = (0, new Vector2(0, prevAxcelY));
        rigidbodyRef.FreezeRotation = rotationMode == RotationMode.Velocity;
        if (startInitialization)
        {
            playerAppearAbsopsionSparcsParticle.ColorOverLife = Gradient.Fading(skin.hitEffectColor, (0, 0), (1, 1));
            playerAppearCircleParticle.ColorOverLife = Gradient.Fading(skin.hitEffectColor, (0, 0.2f), (0.3f, 0.1f), (1, 0));
            isFirstTapPerformed = false;
            RunPlayerAppearAnimation();
        }
    }

    public void RunPlayerAppearAnimation() => StartRoutine(Appear());

    public void PlayDeathAnimation() => deathAnimation = StartRoutine(Die());

    public void Revive(Vector3 position) => Node.TweenPosition(position, ReviveTime).Then(() =>
    {
        SetPresent(true);
        Game.OnPlayerRevived();
        (state, inertiaCoef, rigidbodyRef.Velocity) = (State.Normal, 1, default);
        deathAnimation?.Stop();
        (graphicsTransformRef.Layer, graphicsTransformRef.LocalPosition) = (Layers.JumpPlayer, default);
        InitializeShield(ReviveShieldTime);
    });

    private void DressHitEffect(StoreProduct skin)
    {
        var effect = skin.specialHitEffectBlueprint?.Clone(Node);
        if (effect is null)
        {
            effect = ReferenceController.instance.defaultHitEffect;
            effect.ColorOverLife = Gradient.Fading(skin.hitEffectColor, (0, 1), (1, 0));
        }

        hitEffectController.Init(effect);
    }

    private void DressTrail(StoreProduct skin)
    {
        trailTransform?.SetParent(Node.Parent);
        trailTransform?.Active = false;
        if (usingCustomTrail)
        {
            trailTransform?.Destroy();
        }

        usingCustomTrail = skin.trailBlueprint is not null;
        trailTransform = skin.trailBlueprint?.Clone(Node) ?? ReferenceController.instance.defaultTrailObject;
        trailTransform.SetParent(Node);
        (trailTransform.LocalPosition, trailTransform.Active) = (default, true);
        trailParticleSetuper = trailTransform.Get<ParticleSetuper>();
        trailParticleSetuper?.SetEmissionRate(0);
    }

    private void SetPresent(bool isPresent)
    {
        rigidbodyRef.Kind = isPresent ? BodyKind.Dynamic : BodyKind.Kinematic;
        rigidbodyRef.Simulated = skinHolder.Active = isPresent;
        trailTransform?.Active = isPresent;
    }

    private IEnumerable<Wait> Appear()
    {
        SetPresent(false);
        (playerApperingParticle.Position, playerApperingParticle.Active) = (Position, true);
        yield return Wait.Seconds(1);
        SetPresent(true);
        Tweens.Delay(this, 0.5f).Then(() => playerApperingParticle.Active = false);
        for (var time = 0f; time < 2 * GrowTime && !taped; time += Clock.Delta)
        {
            var share = time / GrowTime;
            Node.LocalScale = new Vector3(share < 1 ? AppearOvershoot * share : Maths.Lerp(AppearOvershoot, 1, share - 1));
            yield return Wait.Frame;
        }

        (Node.LocalScale, isAnimationActive) = (Vector3.One, !taped);
    }

    private void OnPlayerDead(DeathReason reason)
    {
        Game.GameOver(reason);
        if (reason != DeathReason.Falling)
        {
            PlayDeathAnimation();
        }
    }

    private IEnumerable<Wait> Die()
    {
        Launch(0, 5);
        graphicsTransformRef.Layer = 0;
        for (var time = 0f; time < 1; time += Clock.Delta)
        {
            graphicsTransformRef.Position = Position.WithZ(time);
            yield return Wait.Frame;
        }
    }

    private void TurnGraphics()
    {
        if (rotationMode != RotationMode.Velocity)
        {
            return;
        }

        if (isAnimationActive)
        {
            animatorRef.SetNumber("velocity", Velocity.Y);
        }

        if (Velocity.LengthSquared() >= 1e-10f)
        {
            var climb = Maths.Clamp(Velocity.Y * 0.25f, -0.5f, 1);
            var rush = Maths.Clamp((Velocity.X * 0.33f) - 1.5f, 0, 1.2f) * Maths.Clamp01((Velocity.Y * 0.2f) + 1);
            graphicsTransformRef.Rotation = Quaternion.Looking(new Vector3(-5, climb + rush, 0));
        }
    }

    private void PlayLandingSound(PlatformType type)
    {
        if (type is PlatformType.Invisible or PlatformType.Jump)
        {
            JumpAudio.Play(type == PlatformType.Jump ? Sounds.jumpPlatformSound : Sounds.invisiblePlatformSound);
        }
        else
        {
            PlayHitSound();
        }
    }

    private void PlayHitSound()
    {
        var isChosen = Global.hidSoundIndex >= 0 && Global.hidSoundIndex < defaultHitSounds.Length;
        JumpAudio.Play(isChosen ? defaultHitSounds[Global.hidSoundIndex] : Rng.Pick(defaultHitSounds), HitSoundVal);
    }
}
