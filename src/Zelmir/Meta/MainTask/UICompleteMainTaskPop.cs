namespace Zelmir;

/// <summary>Announces that the main task is done; only after it does the HUD's button offer the reward.</summary>
public sealed class UICompleteMainTaskPop : MainTaskPopup
{
    public required Label texName;

    public override void OnOpened(object? arg)
    {
        base.OnOpened(arg);
        texName.Text = $"主线任务{MainTask.id}";
        SoundManager.Instance.PlayEffectMusic(Configs.Sounds.ins.taskComplete);
    }

    public override void MoveToTarget()
    {
        SoundManager.Instance.PlayEffectMusic(Configs.Sounds.ins.taskEffect);
        base.MoveToTarget();
    }

    public override void Exit()
    {
        DataManager.Instance.CompleteTask();
        DataManager.Instance.RefreshCurTaskState();
        MainUIZelmir.Instance.OrNull()?.mainTask.Refresh();
    }
}
