/*
 * Follows its target's screen point at each update, adding a growing rise, and destroys its node
 * when the duration runs out.
 */
namespace BattleField;

/// <summary>A text that rises above a unit on the screen and then goes.</summary>
public sealed class UnitPopText : Component
{
    public const float totalDuration = 1.5f;

    public float duration = totalDuration;
    public float popHeight = 10;
    public Node? target;

    /// <summary>
    /// Rises fast, then slows: after a quarter of the time it is at half the height, 5 of 10.
    /// </summary>
    public static float ease(float t) => MathF.Sqrt(Maths.Clamp01(t));

    internal static Vector3 ScreenPointOf(Node unit) => (Camera.Main?.WorldToScreen(unit.Position) ?? default).WithZ(0);

    protected override void Updated()
    {
        if (!target.Exists())
        {
            return;
        }

        Node.Position = ScreenPointOf(target) + (Vector3.UnitY * popHeight * ease((totalDuration - duration) / totalDuration));
        if ((duration -= Clock.Delta) <= 0)
        {
            Node.Destroy();
        }
    }
}
