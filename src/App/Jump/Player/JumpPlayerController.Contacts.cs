namespace Jump;

public sealed partial class JumpPlayerController
{
    private const float SideMargin = 0.25f;
    private const float FarEdgeMargin = 0.3f;
    private const float GlancingMargin = 0.45f;
    private const float PortalTime = 0.5f;
    private const float PortalExitSpeed = 15;
    private const float MostInertia = 2;

    private bool IsTooSoon => Clock.Time - lastPlatfomrHitTime < minJumpDelay;
    private bool BreaksObstacles => isShieldActive || combo >= middleStateHits;

    void IContactListener2D.ContactBegan(Contact2D contact)
    {
        var column = contact.Other.Node;
        if (column.Tag != "Platform" || IsTooSoon || Position.Y < column.Position.Y - 1)
        {
            return;
        }

        lastPlatfomrHitTime = Clock.Time;
        var (platform, bounds) = (column.Require<Platform>(), contact.Other.Bounds);
        if (combo >= middleStateHits && platform.type != PlatformType.Jump)
        {
            platform.RunComboAnimation(comboState);
        }

        if (Position.Y < DeathHeight || bounds.Min.X - Position.X > SideMargin)
        {
            PlayHitSound();
            Launch(-0.2f, Velocity.Y - 0.3f);
            CountHit(platform);
        }
        else if (Position.X - bounds.Max.X > FarEdgeMargin)
        {
            HitFarEdge(platform, Position.X - bounds.Max.X);
        }
        else
        {
            Land(platform);
        }
    }

    void IContactListener2D.ContactLasts(Contact2D contact)
    {
        if (contact.Other.Node.Tag == "Platform" && Velocity.Y == 0 && !isBoosterActive)
        {
            Launch(DiveBounce.X, DiveBounce.Y);
            state = State.Normal;
        }
    }

    void IContactListener2D.TriggerEntered(Contact2D contact)
    {
        var other = contact.Other.Node;
        switch (other.Tag)
        {
            case "ShieldPlatform" when isShieldActive || isExtraShieldAllowed || comboState == ComboState.Ultra:
                HitGhost(other.Require<ShieldPlaformBehaviour>());
                break;
            case "LevelBorder":
                ColorsController.SetNextLevelPreset(other.Require<LevelBorderBehaviour>().PreferedColorsPreset);
                break;
            case "Mob":
                HitMob(other);
                break;
            case "PowerUpDisabler":
                BreakAllPowerUps();
                break;
            case "ScorePointer":
                Game.RunHighscorePointerAnimation();
                break;
            case "EnergyField" when !isBoosterActive:
                EnterEnergyField(other.Require<EnergyFieldBehaviour>());
                break;
            case "Shield" when !isBoosterActive:
                PickUp(other);
                InitializeShield(-1);
                break;
            case "Booster" when !isBoosterActive:
                PickUp(other);
                InitializeBooster();
                break;
            case "Portal" when !isBoosterActive && other.Require<Portal>().otherSidePortal is { } exit:
                StartRoutine(Travel(exit.Node.Position));
                break;
        }
    }

    private static void ShakeCamera() => CameraController.instance.cameraShake.ShakeOnce(2.5f, 3.5f, 0.1f, 0.3f);

    private void CountHit(Platform platform)
    {
        if (platform.isComboPlatform)
        {
            OnComboPlatformHitted();
        }
        else
        {
            OnNotComboPlatformHitted();
        }
    }

    private void HitFarEdge(Platform platform, float overhang)
    {
        PlayHitSound();
        var dive = state == State.Accelerating ? axcelHitCoefY : 1;
        var forward = platformHitForce.X * inertiaCoef * SpeedCoef * dive;
        if (overhang >= GlancingMargin)
        {
            Launch(forward, 1.5f * Velocity.Y);
            return;
        }

        Launch(1.3f * forward, platformHitForce.Y * dive);
        state = State.Normal;
        CountHit(platform);
        platform.DisableComboLook(true);
    }

    private void Land(Platform platform)
    {
        PlayLandingSound(platform.type);
        if (rotationMode == RotationMode.Velocity)
        {
            animatorRef.SetTrigger("onHit");
        }

        if (platform.type == PlatformType.Spiked)
        {
            HitSpikes(platform);
        }

        if (platform.type == PlatformType.Jump)
        {
            state = State.HittedJumpPlatform;
        }
        else if (state != State.Accelerating)
        {
            state = State.Normal;
        }

        if (!ComboTrigger.IsHittedComboPlatform())
        {
            OnNotComboPlatformHitted();
        }

        if (!isBoosterActive)
        {
            Bounce();
        }

        hitEffectController.Play(Position.WithY(platform.Node.Position.Y + 0.02f));
        (updatesAfterHit, isExtraShieldAllowed) = (0, false);
        bouncesAmount++;
    }

    private void Bounce()
    {
        switch (state)
        {
            case State.Normal:
                Launch(isFirstTapPerformed ? platformHitForce.X * inertiaCoef * SpeedCoef : 0, platformHitForce.Y);
                inertiaCoef = 1;
                break;
            case State.Accelerating:
                Launch(DiveBounce.X, DiveBounce.Y);
                state = State.Normal;
                break;
            case State.HittedJumpPlatform:
                Launch(jumpPlatfromForce.X * inertiaCoef * SpeedCoef, jumpPlatfromForce.Y);
                inertiaCoef = MathF.Min(inertiaCoef + (((jumpPlatfromForce.X / platformHitForce.X) - 1) * 0.1f), MostInertia);
                break;
        }
    }

    private void HitSpikes(Platform platform)
    {
        if (BreaksObstacles)
        {
            platform.DestroySpikes();
            ShakeCamera();
        }
        else
        {
            OnPlayerDead(DeathReason.Spikes);
            state = State.Normal;
        }

        BreakCombo(true);
    }

    private void HitMob(Node mob)
    {
        if (BreaksObstacles)
        {
            Platform.Smash(mob);
            ShakeCamera();
        }
        else
        {
            (state, inertiaCoef) = (State.Normal, 1);
            OnPlayerDead(DeathReason.Mob);
        }

        BreakCombo(true);
    }

    private void HitGhost(ShieldPlaformBehaviour ghost)
    {
        var spendsCombo = !isShieldActive && !isExtraShieldAllowed;
        if (IsTooSoon || (spendsCombo && MathF.Abs(Position.X - ghost.Node.Position.X) >= 0.5f))
        {
            return;
        }

        if (spendsCombo)
        {
            BreakCombo(true);
        }

        (isExtraShieldAllowed, lastPlatfomrHitTime, state) = (false, Clock.Time, State.HittedJumpPlatform);
        JumpAudio.Play(Sounds.invisiblePlatformSound);
        Launch(DiveBounce.X * inertiaCoef, DiveBounce.Y);
        inertiaCoef = 1;
        ghost.OnHit();
    }

    private IEnumerable<Wait> Travel(Vector3 exit)
    {
        JumpAudio.Play(Sounds.portalSound);
        SetPresent(false);
        state = State.Normal;
        powerUpVisualiser.HideGraphics(PortalTime);
        comboVisualiser.HideGraphics();
        var flight = Node.TweenPosition(exit, PortalTime, Ease.Linear);
        yield return Wait.Until(() => !flight.IsRunning);
        yield return Wait.FixedStep;
        SetPresent(true);
        comboVisualiser.ShowGraphics();
        Launch(0, -PortalExitSpeed);
    }
}
