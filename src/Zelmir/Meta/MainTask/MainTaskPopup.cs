namespace Zelmir;

/// <summary>A pop-up about the main task. Only its button closes it, and sparks then fly to the HUD's task button.</summary>
public abstract class MainTaskPopup : UIPopWindow
{
    public required Label texDesc;
    public required Button btnClose;

    /// <summary>The sparks, which the hide animation sets off and must outlast.</summary>
    public required ParticleEmitter target;

    protected static GDTask MainTask => DataManager.Instance.GetCurMainTask();

    public override void OnOpened(object? arg)
    {
        base.OnOpened(arg);
        texDesc.Text = Configs.Task.GetById(MainTask.id)?.desc ?? "";
        CanCloseByMask = btnClose.Interactable = false;
        btnClose.Clicked.Add(MoveToTarget);
        target.Arrived.Add(Exit);
    }

    public override void OnShowOver()
    {
        base.OnShowOver();
        btnClose.Interactable = true;
    }

    public virtual void MoveToTarget()
    {
        btnClose.Interactable = false;
        if (MainUIZelmir.Instance.OrNull() is { } hud)
        {
            target.Attractor?.Position = hud.mainTask.Require<UIRect>().ScreenCenter.WithZ(0);
        }

        Close();
    }

    /// <summary>Runs for each spark that arrives.</summary>
    public abstract void Exit();
}
