/*
 * Follows the camera at a fixed offset in the physics step and deactivates the nodes that enter
 * its trigger, which also frees pooled ones for JumpPools to hand out again.
 */
namespace Jump;

/// <summary>Rides behind the camera, and switches off what it touches.</summary>
public sealed class Disabler : Component, IContactListener2D
{
    public required Body2D rigidbodyRef;
    public required Node cameraTransform;
    public Vector3 cameraOffset;

    /// <summary>
    /// Null means the axis follows the camera; a value holds it there. Setting a freeze stores the
    /// body's position at that moment, and each axis freezes on its own.
    /// </summary>
    private float? freezeValueX;
    private float? freezeValueY;

    public bool FreezeX { get => freezeValueX.HasValue; set => freezeValueX = value ? rigidbodyRef.Position.X : null; }
    public bool FreezeY { get => freezeValueY.HasValue; set => freezeValueY = value ? rigidbodyRef.Position.Y : null; }

    void IContactListener2D.TriggerEntered(Contact2D contact) => contact.Other.Node.Active = false;

    protected override void FixedStepped()
    {
        var target = cameraTransform.Position + cameraOffset;
        rigidbodyRef.Position = new Vector2(freezeValueX ?? target.X, freezeValueY ?? target.Y);
    }
}
