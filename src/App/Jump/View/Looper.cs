namespace Jump;

/// <summary>Rides with the camera, and sends what it touches ahead to be passed again.</summary>
public sealed class Looper : Component, IContactListener2D
{
    private const float LoopLength = 50;

    public required Body2D rigidbodyRef;
    public required Node cameraTransform;
    public Vector3 cameraOffset;

    void IContactListener2D.TriggerEntered(Contact2D contact) => contact.Other.Node.Position += new Vector3(LoopLength, 0, 0);

    protected override void FixedStepped() => rigidbodyRef.Position = (cameraTransform.Position + cameraOffset).XY;
}
