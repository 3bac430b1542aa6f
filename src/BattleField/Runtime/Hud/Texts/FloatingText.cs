/*
 * Drifts a text through the world, turns it towards the main camera and destroys its node after
 * LifeTime seconds, with Started recording the time and position that Updated then works from.
 */
namespace BattleField;

/// <summary>A text in the world that drifts off and fades.</summary>
public sealed class FloatingText : Component
{
    public Label? textMesh;
    public float LifeTime = 1;

    /// <summary>Whether it fades over its last second.</summary>
    public bool FadeEnd;

    public Color TextColor = Color.White;

    /// <summary>The drift's acceleration.</summary>
    public Vector3 PositionMult;

    /// <summary>The drift's velocity.</summary>
    public Vector3 PositionDirection;

    private float timeTemp;
    private Vector3 positionTemp;

    public void SetText(string text) => textMesh?.Text = text;

    protected override void Started()
    {
        (timeTemp, positionTemp) = (Clock.Time, Node.Position);
        Node.Destroy(LifeTime);
    }

    protected override void Updated()
    {
        positionTemp += PositionDirection * Clock.Delta;
        PositionDirection += PositionMult * Clock.Delta;
        // Covering only half the gap to positionTemp each frame makes the node trail the computed
        // path smoothly.
        Node.Position = (Node.Position + positionTemp) / 2;
        // With FadeEnd and a LifeTime of 3, alpha stays 1 for 2 seconds, is 0.5 at 2.5 and 0 at 3.
        textMesh?.Color = TextColor.WithAlpha(FadeEnd ? Maths.Clamp01(timeTemp + LifeTime - Clock.Time) : 1);
        if (Camera.Main is { } camera)
        {
            (Node.LocalScale, Node.Rotation) = (Vector3.One, Quaternion.Looking(Node.Position - camera.Node.Position));
        }
    }
}
