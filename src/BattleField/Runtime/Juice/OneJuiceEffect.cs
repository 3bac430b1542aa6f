/*
 * Flies a reusable blob along a curve and reports its landing. Init can be called again on the
 * same blob: it resets the clock, takes the new start, colour and callback, and switches the node
 * on. Updated then moves the blob until duration has passed and hands it to the callback, which
 * has to put it away.
 */
namespace BattleField;

/// <summary>A blob of juice that flies in an arc from a kill into the cup, which is its parent.</summary>
public sealed class OneJuiceEffect : Component
{
    private static readonly string[] colorStart = ["#FF5D67", "#56CF3A", "#5Db7FF", "#FFEA5B", "#FF9151", "#9457Ef"];
    private static readonly string[] colorEnd = ["#ff424e", "#4aaf33", "#409ee8", "#fee227", "#ff6e1b", "#773bcf"];

    public required float duration;
    public required float arcHeight;
    public required ParticleEmitter effect;

    /// <summary>Leaves its particles behind on the way.</summary>
    public required ParticleEmitter trail;

    private Action<OneJuiceEffect, RecipeColor, int>? action;
    private Vector3 startPostion;
    private Node endPoint = null!;
    private RecipeColor recipeColor;
    private int amount;
    private float timeElapsed;

    /// <summary>
    /// The curve rises to only half of height above the straight line: from (0, 0) to (4, 0) with
    /// height 2, the control point is (2, 2) and the middle of the curve (2, 1).
    /// </summary>
    public static Vector3 CalculateControlPoint(Vector3 p0, Vector3 p2, float height) =>
        ((p0 + p2) / 2) + (Vector3.UnitY * height);

    public static Vector3 BezierCurve(float t, Vector3 p0, Vector3 p1, Vector3 p2) =>
        Vector3.Lerp(Vector3.Lerp(p0, p1, t), Vector3.Lerp(p1, p2, t), t);

    public void Init(Vector3 startPos, RecipeColor recipeColor, int amount, Action<OneJuiceEffect, RecipeColor, int> callback)
    {
        (startPostion, this.recipeColor, this.amount, action) = (startPos, recipeColor, amount, callback);
        (endPoint, timeElapsed) = (Node.Parent!, 0);
        effect.Colors = trail.Colors =
            [Color.Parse(colorStart[(int)recipeColor - 1]), Color.Parse(colorEnd[(int)recipeColor - 1])];
        Node.Active = true;
    }

    protected override void Updated()
    {
        if (timeElapsed >= duration)
        {
            // The time stays past duration, so the callback would come again at the next update if
            // it left the blob active.
            action?.Invoke(this, recipeColor, amount);
            return;
        }

        timeElapsed += Clock.Delta;
        // Read anew in each update, so that the curve still ends in the cup when the cup moves.
        var end = endPoint.Position;
        Node.Position =
            BezierCurve(timeElapsed / duration, startPostion, CalculateControlPoint(startPostion, end, arcHeight), end);
    }
}
