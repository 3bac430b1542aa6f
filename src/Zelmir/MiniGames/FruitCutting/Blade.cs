/*
 * Moves the node to the pointer each frame of a stroke and keeps the trigger collider on only
 * while it moves fast enough. A press places the blade and starts the stroke, a release ends it,
 * and the frames between turn and stretch the collider along the movement. Fruit reads direction
 * and sliceForce from here when the collider enters it.
 */
namespace Zelmir;

/// <summary>Follows the pressed pointer, and cuts while it moves.</summary>
public sealed class Blade : Component
{
    public const string Tag = "Player";

    public float sliceForce = 5;

    /// <summary>World units a second.</summary>
    public float minSliceVelocity = 0.01f;

    public required Camera mainCamera;
    public required BoxCollider sliceCollider;
    public required TrailRenderer sliceTrail;

    private float edgeWidth;

    /// <summary>The last frame's movement.</summary>
    public Vector3 direction { get; private set; }

    public bool slicing { get; private set; }

    private Vector3 Pointer => mainCamera.ScreenToWorld(Input.Pointer.WithZ(0)).WithZ(0);

    protected override void Created() => edgeWidth = sliceCollider.Size.X;

    protected override void Enabled() => SetSlicing(false);

    protected override void Disabled() => SetSlicing(false);

    protected override void Updated()
    {
        if (Input.PointerPressed)
        {
            Node.Position = Pointer;
            // Drops the length left over from the previous stroke, which would otherwise cut
            // behind the new starting point.
            CoverStroke(0);
            SetSlicing(true);
            // Cleared after the jump to the pointer, so that no streak joins the old stroke to the
            // new one.
            sliceTrail.Clear();
        }
        else if (Input.PointerReleased)
        {
            SetSlicing(false);
        }
        else if (slicing)
        {
            direction = Pointer - Node.Position;
            sliceCollider.IsEnabled = direction.Length() > minSliceVelocity * Clock.Delta;
            Node.Position += direction;
            Node.Euler = new Vector3(0, 0, Vector2.UnitX.SignedAngleTo(direction.XY));
            // The node has been turned, so its X axis runs along the stroke. With an edge of 1 and
            // a movement of 4 the box is 5 wide and centred at -2, and covers -4.5 to 0.5.
            CoverStroke(direction.Length());
        }
    }

    private void SetSlicing(bool on) => slicing = sliceCollider.IsEnabled = sliceTrail.IsEnabled = on;

    /// <summary>A mouse crosses a whole fruit between two frames, so the collider reaches back along the stroke.</summary>
    private void CoverStroke(float length) =>
        (sliceCollider.Size, sliceCollider.Center) =
            (sliceCollider.Size.WithX(edgeWidth + length), new Vector3(-length / 2, 0, 0));
}
