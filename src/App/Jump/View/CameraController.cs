/*
 * Moves the camera's node a little closer each frame to a point offset from the target, following
 * it in X only. Created sets the instance, fits the offsets to the screen and places the node;
 * Updated then does the trailing. The static menu, store and game handlers switch the extra offset
 * and the mode through that instance, and only game mode adds the pull that depends on speed.
 */
namespace Jump;

/// <summary>Trails the ball from the side, and pulls back as it speeds up.</summary>
public sealed class CameraController : Component
{
    private const float FullSpeed = 20;

    public static CameraController instance = null!;

    public float smooth = 3;
    public float normalOffsetX = 6.5f;
    public float normalOffsetY = 3.5f;
    public float normalOffsetZ = -9;
    public float relaxOfsetZ = -5.5f;
    public float speedDependMinZAddition = 0.3f;
    public float speedDependMaxZAddition = -1;
    public Vector3 menuAdditionaOffset;
    public Vector3 storeAdditionaOffset;
    public required Node target;
    public required Camera cameraRef;
    public required Disabler disabler;
    public required CameraShake cameraShake;
    public required AspectRatioSettings[] aspectRatiosSettings;

    private Vector3 currentAdditionalOffset;
    private bool isGameMode;
    private float speedEstrangeValue;

    public static void OnMenuOpened() =>
        (instance.currentAdditionalOffset, instance.isGameMode) = (instance.menuAdditionaOffset, false);

    public static void OnStoreOpened() =>
        (instance.currentAdditionalOffset, instance.isGameMode) = (instance.storeAdditionaOffset, false);

    public static void OnGameStarted() => (instance.currentAdditionalOffset, instance.isGameMode) = (default, true);

    public void InitializeAspectRatioSettings() =>
        ApplyAspectRatioSettings(AspectRatioSettings.For(cameraRef.Aspect, aspectRatiosSettings));

    /// <summary>
    /// Overwrites the authored offsets, so the values in the fields above last only until Created.
    /// Only X of the disabler's offset changes; its Y and Z stay as set.
    /// </summary>
    public void ApplyAspectRatioSettings(AspectRatioSettings settings)
    {
        disabler.cameraOffset.X = settings.disablerOffsetX;
        (normalOffsetX, normalOffsetZ, relaxOfsetZ) = (settings.normalOffsetX, settings.normalOffsetZ, settings.relaxOffsetZ);
    }

    protected override void Created()
    {
        instance = this;
        // Must run before the position below is worked out, which uses the offsets it sets.
        InitializeAspectRatioSettings();
        OnMenuOpened();
        Node.Position =
            new Vector3(normalOffsetX, normalOffsetY, normalOffsetZ + speedDependMinZAddition) + currentAdditionalOffset;
    }

    protected override void Updated()
    {
        var destination = new Vector3(target.Position.X + normalOffsetX, normalOffsetY, normalOffsetZ) + currentAdditionalOffset;
        if (isGameMode)
        {
            // At half of FullSpeed the pull is halfway between 0.3 and -1, which is -0.35. The
            // clamp holds it at 0.3 when the ball stands or moves backwards.
            var pull = Maths.Lerp(speedDependMinZAddition,
                speedDependMaxZAddition, Maths.Clamp01(JumpPlayerController.Velocity.X / FullSpeed));
            speedEstrangeValue = Maths.Lerp(speedEstrangeValue, pull, 0.2f);
            destination.Z += speedEstrangeValue;
        }

        // With a smooth of 3 and a frame of 0.1 seconds, the node covers 0.3 of the remaining way.
        // The clamp keeps a long frame from overshooting.
        Node.Position = Vector3.Lerp(Node.Position, destination, Maths.Clamp01(smooth * Clock.Delta));
    }
}
