namespace Zelmir;

/// <summary>Introduces the main task, once, and reveals its button on the HUD.</summary>
public sealed class UIMainTaskBegin : MainTaskPopup
{
    private bool hasArrived;

    public override void Exit()
    {
        // Each call would lay another trail over the first.
        if (!hasArrived && MainUIZelmir.Instance.OrNull() is { } hud)
        {
            hasArrived = true;
            hud.mainTask.Refresh();
            BendingWorldManager.Instance.OrNull()?.GetNewTask();
        }
    }
}
