/*
 * Turns a globe under the player's pointer and marks progress on it. At the start the first land
 * is brought round to the camera and the markers are painted from the current level id. Each frame
 * then handles the pointer first and, once MoveCameraToZelmir has set its flag, draws the camera
 * towards the globe's centre. The lists lands and cameraColor are read with the same index, so
 * they must keep the same order.
 */
namespace Zelmir;

/// <summary>A whole globe with its levels marked on it, which the player turns by dragging.</summary>
public sealed class Zelmir : Component
{
    public const float RotationSpeed = 0.1f;

    public required List<Node> lands;

    /// <summary>The background for each land.</summary>
    public required List<string> cameraColor;
    public required List<Image> levels;
    public required Node player;

    /// <summary>Passed, current and locked.</summary>
    public required List<Sprite> levelSprites;
    public required Label texLevel;

    private const float DragThreshold = 10;
    private const float SmoothTime = 1;
    private const float NearestLook = 0.5f;
    private const float StepTime = 0.5f;

    private bool touchedDown;
    private bool touchMoved;
    private Vector2 touchDownPos;
    private Vector2 lastTouchPos;
    private Vector3 velocity;
    private bool isMovingCamera;

    private static Camera View => CameraManager.Instance.camera;

    /// <summary>
    /// Finds the rotation that carries the land's direction from the centre onto that of the
    /// camera's target position. It is multiplied on the left, so it applies in world space on top
    /// of the present rotation. An index past the end changes nothing.
    /// </summary>
    public void ShowLandToCamera(int landIndex)
    {
        if (landIndex >= lands.Count)
        {
            return;
        }

        View.Background = Color.Parse(cameraColor[landIndex]);
        var toLand = lands[landIndex].Position - Node.Position;
        var toCamera = CameraManager.Instance.targetPosition - Node.Position;
        Node.Rotation = Quaternion.Between(toLand, toCamera) * Node.Rotation;
    }

    public void Refresh()
    {
        var level = DataManager.Instance.GetCurLevelId();
        for (var i = 0; i < levels.Count; i++)
        {
            // The sign picks the sprite: at level 3, markers 0 to 2 give index 0, marker 3 gives 1
            // and later ones give 2.
            levels[i].Sprite = levelSprites[Math.Sign(i - level) + 1];
        }

        ShowLevel(level == -1 ? levels.Count : level);
        player.Position = (levels.ElementAtOrDefault(level - 1) ?? levels[^1]).Node.Position;
    }

    public void MoveCameraToZelmir() => isMovingCamera = true;

    public void MovePlayer(int targetLevel)
    {
        ShowLevel(targetLevel + 1);
        var walk = Tweens.Sequence(player);
        // Moves one index at a time in either direction, so going from 2 to 5 queues steps to 3, 4
        // and 5. An index without a marker adds no step.
        for (var at = DataManager.Instance.GetCurLevelId(); at != targetLevel;)
        {
            at += Math.Sign(targetLevel - at);
            if (levels.ElementAtOrDefault(at) is { } marker)
            {
                // In the globe's own space, so that it may be turned meanwhile.
                walk.Add(player.TweenLocalPosition(player.Parent!.ToLocalPoint(marker.Node.Position), StepTime));
            }
        }
    }

    protected override void Started()
    {
        ShowLandToCamera(0);
        Refresh();
    }

    protected override void Updated()
    {
        HandleTouch(Input.Pointer);
        if (isMovingCamera)
        {
            MoveCamera(View.Node);
        }
    }

    private void ShowLevel(int number) => texLevel.Text = $"第{UIUtils.NumberToChinese(number)}关";

    private void HandleTouch(Vector2 point)
    {
        if (Input.PointerPressed && !UISystem.IsOverUI(point))
        {
            (touchDownPos, lastTouchPos, touchedDown, touchMoved) = (point, point, true, false);
        }
        else if (!Input.PointerHeld)
        {
            touchedDown = touchMoved = false;
        }
        else if (touchedDown && (touchMoved |= Vector2.Distance(point, touchDownPos) > DragThreshold))
        {
            // The last position stays at the press until the threshold is passed, so the first
            // turn covers the whole drag so far: 12 units give 1.2.
            var turn = (point - lastTouchPos) * -RotationSpeed;
            Node.RotateAround(Node.Position, -View.Node.Right, turn.Y);
            Node.RotateAround(Node.Position, View.Node.Up, turn.X);
            lastTouchPos = point;
        }
    }

    private void MoveCamera(Node camera)
    {
        var distance = Vector3.Distance(camera.Position, Node.Position);
        camera.Position = Maths.Smooth(camera.Position, Node.Position, ref velocity, SmoothTime, Clock.Delta);
        // Close to the centre the direction to look in is no longer steady, so the turning stops
        // there while the move goes on.
        if (distance > NearestLook)
        {
            camera.LookAt(Node.Position);
            ShowLandToCamera(0);
        }
    }
}
