/*
 * Runs a column's pooled life: it may rise into view, it carries the ball, and it is reset once it
 * falls behind the disabler. The first column of a run acts for the others: it holds the collider
 * and the list of parts, and sends waves through them. Subclasses reuse Wave for their own
 * effects. Enabled and DisablePlatform must between them restore whatever play has changed, since
 * columns are used again.
 */
namespace Jump;

/// <summary>A pooled column. The first of a run holds the run's collider and knows its other columns.</summary>
public class Platform : Component
{
    protected const float WaveStep = 0.06f;

    private const float DipTime = 0.1f;
    private const float RiseStartHeight = -4.5f;
    private const float RiseEndDistance = 5;
    private const float RiseStartDistance = 10;

    public PlatformType type;
    public required MeshRenderer meshRenderer;
    public Node? spikesObject;
    public BoxShape2D? boxCollider;

    private ComboTrigger? comboTrigger;
    private Platform? startColumnRef;
    private MobBehaviour? mobRef;
    private bool isComboAnimationAvailable;
    private bool appearingZoneAnimationActive;
    private float appearingZoneNormalHeight;

    public bool isComboPlatform { get; private set; }

    protected List<Platform> platformParts { get; } = [];

    public static void Smash(Node obstacle)
    {
        obstacle.Active = false;
        JumpPools.Take("SpikesBreakParticle", obstacle.Position);
    }

    /// <summary>Makes this column's collider carry that many columns, from itself on.</summary>
    public void Cover(int columns)
    {
        // Four columns give a box 4 wide, centred 1.5 to the right, so it spans -0.5 to 3.5 with
        // its top at the column's own height.
        if (boxCollider is not null)
        {
            (boxCollider.Size, boxCollider.Offset) = (new Vector2(columns, 2), new Vector2((columns * 0.5f) - 0.5f, -1));
            boxCollider.IsEnabled = true;
        }
    }

    public virtual void AddPlatformPart(Platform part, bool spiked)
    {
        platformParts.Add(part);
        // Only spiked parts learn their first column, which lets RunComboAnimation pass the call
        // on to it.
        part.startColumnRef = spiked ? this : null;
    }

    public virtual void DisablePlatform()
    {
        boxCollider?.IsEnabled = false;
        // Undoes Smash, which hides the spikes without destroying them.
        spikesObject?.Active = true;
        if (isComboPlatform)
        {
            comboTrigger?.FastDisable();
        }

        (isComboPlatform, mobRef) = (false, null);
        platformParts.Clear();
        // A dip still under way would otherwise go on moving the column after it has been put
        // away.
        Node.StopTweens();
        Node.Active = false;
    }

    public void InitializeCombo()
    {
        (isComboPlatform, comboTrigger) = (true, JumpPools.Take("ComboTrigger", Node.Position).Require<ComboTrigger>());
        comboTrigger.Initialize(this);
    }

    public void DisableComboLook(bool manualDisable)
    {
        // The flag says who ends the combo: true makes this column retire its trigger, false means
        // that the trigger is already doing so.
        if (isComboPlatform && manualDisable)
        {
            comboTrigger?.Disable();
        }

        isComboPlatform = false;
    }

    /// <summary>
    /// A column with parts runs the wave itself and a spiked part hands it to its first column; for
    /// any other the call does nothing.
    /// </summary>
    public void RunComboAnimation(ComboState comboState) =>
        (platformParts.Count > 0 ? this : startColumnRef)?.StartComboAnimation(comboState);

    public void StartComboAnimation(ComboState comboState)
    {
        if (isComboAnimationAvailable && IsRunning)
        {
            // One wave for each enabling, however often the ball lands.
            isComboAnimationAvailable = false;
            StartRoutine(Wave(part => Dip(part, comboState == ComboState.Ultra), 1));
        }
    }

    public void DestroySpikes()
    {
        if (spikesObject is not null)
        {
            Smash(spikesObject);
        }
    }

    /// <summary>
    /// Dip looks for the monster on the column that runs the wave, so it has to be set on the run's
    /// first one.
    /// </summary>
    public void SetMobReference(MobBehaviour mob) => mobRef = mob;

    public void SetEmissionPropertyValue(float value, Renderer renderer) => renderer.Values.Set(ShaderIds.Emission, value);

    protected override void Enabled()
    {
        isComboAnimationAvailable = true;
        appearingZoneAnimationActive = type != PlatformType.Background && SpawnSettingsHandler.CurrentZone == Zone.Appearing;
        // The present height is kept as the goal of the rise, so the column must be in place
        // before it is enabled.
        if (appearingZoneAnimationActive)
        {
            (appearingZoneNormalHeight, Node.Position) = (Node.Position.Y, Node.Position.WithY(RiseStartHeight));
        }
    }

    protected override void Updated()
    {
        if (SpawnController.instance.OrNull()?.disablerTransform is not { } disabler)
        {
            Node.Destroy();
        }
        else if (Node.Position.X < disabler.Position.X)
        {
            DisablePlatform();
        }
        else if (appearingZoneAnimationActive)
        {
            Rise();
        }
    }

    /// <summary>Reaches the run's columns from the ball outwards; each pause is the one before times the factor.</summary>
    protected IEnumerable<Wait> Wave(Action<Platform> reach, float pauseFactor)
    {
        // Rounds the ball's distance to a column index, which relies on part i standing i units to
        // the right. A ball 2.3 units along five columns gives 2, and the wave then reaches 2,
        // then 1 and 3, then 0 and 4.
        var origin =
            Maths.Clamp((int)(JumpPlayerController.Position.X - Node.Position.X + 0.5f), 0, Math.Max(platformParts.Count - 1, 0));
        var pause = WaveStep;
        for (var step = 0; step < platformParts.Count; step++, pause *= pauseFactor)
        {
            // At step zero both sides are the same column, which must be reached only once.
            if (step > 0 && origin - step >= 0)
            {
                reach(platformParts[origin - step]);
            }

            if (origin + step < platformParts.Count)
            {
                reach(platformParts[origin + step]);
            }

            yield return Wait.Seconds(pause);
        }
    }

    private void Rise()
    {
        // The share is 1 at 10 units ahead of the ball and 0 at 5. At 7.5 it is 0.5, which the
        // cubic ease turns into 0.125, so the column is already most of the way up.
        var share = Maths.Clamp01(Maths.InverseLerp(RiseEndDistance,
            RiseStartDistance, Node.Position.X - JumpPlayerController.Position.X));
        Node.Position = Node.Position.WithY(Maths.Lerp(appearingZoneNormalHeight, RiseStartHeight, Ease.InCubic.At(share)));
        // Stops only after a share of zero has been applied, so the column ends exactly at its
        // normal height.
        appearingZoneAnimationActive = share > 0;
    }

    private void Dip(Platform part, bool isUltra)
    {
        // Goes down and back up in 0.1 seconds each way, ending at the height where it began.
        part.Node.TweenY(part.Node.Position.Y - (isUltra ? 0.32f : 0.12f), DipTime, Ease.Linear).Loop(2, backAndForth: true);
        if (isUltra && part.type == PlatformType.Spiked)
        {
            part.DestroySpikes();
        }
        else if (isUltra && mobRef is not null && MathF.Abs(mobRef.Node.Position.X - part.Node.Position.X) < 0.7f)
        {
            Smash(mobRef.Node);
            // Forgotten at once, so that the next column in reach does not smash it again.
            mobRef = null;
        }
    }
}
