namespace BattleField;

/// <summary>A drop that flies to its target in a moment.</summary>
public class DropNormal : DropState
{
    private const float FlightSeconds = 0.2f;

    public override void BeginCollect() => (collectTotalTime, collectPassedTime) = (FlightSeconds, 0);
}
