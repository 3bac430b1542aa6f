/*
 * Fits the chart to the character's hit radius once, then sets its slice and heading at each fixed
 * step.
 */
namespace BattleField;

/// <summary>Shows a character's hit points in the pie chart among its children.</summary>
public sealed class ChaPie : Component
{
    private CharState? chaState;
    private PieChartController? chart;

    protected override void Started()
    {
        (chaState, chart) = (Get<CharState>(), Node.GetInChildren<PieChartController>());
        chart?.radius = chaState?.property.hitRadius ?? chart.radius;
    }

    protected override void FixedStepped()
    {
        if (chaState.Exists() && chart.Exists())
        {
            // With 50 of 200 hit points left the slice is 90 degrees.
            chart.angleDegree = chaState.resource.hp * 360 / chaState.property.pkg[AttributeType.hp];
            // Cancels the character's yaw, which the child would otherwise inherit.
            chart.Node.LocalEuler = chart.Node.LocalEuler.WithY(-chaState.Yaw);
        }
    }
}
