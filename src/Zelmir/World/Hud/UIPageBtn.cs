namespace Zelmir;

/// <summary>A tab of the world's HUD that stays under a lock until its function is unlocked.</summary>
public sealed class UIPageBtn : UIBtnGroupItem
{
    /// <summary>Has a button of its own, and the states "Lock" and "Unlock".</summary>
    public required Animator objLock;
    public required Node icon;
    public required Node tex;
    public FunctionType type;

    /// <summary>The lock on its way off, which a check leaves to finish.</summary>
    private Routine? opening;

    private bool IsUnlocked => DataManager.Instance.IsFunctionUnlock((int)type);

    public void CheckUnlock()
    {
        var isUnlocked = IsUnlocked;
        (btn ?? Require<Button>()).Interactable = isUnlocked;
        if (isUnlocked && opening is { IsRunning: true })
        {
            return;
        }

        if (isUnlocked && objLock.Node.ActiveInTree)
        {
            objLock.Play("Unlock");
            opening = StartRoutine(OpenLock());
        }
        else
        {
            ShowUnlocked(isUnlocked);
        }
    }

    protected override void Started()
    {
        base.Started();
        objLock.Require<Button>().Clicked.Add(OnClickLock);
    }

    private IEnumerable<Wait> OpenLock()
    {
        yield return Wait.Seconds(objLock.WaitFor("Unlock"));
        ShowUnlocked(true);
    }

    private void ShowUnlocked(bool isUnlocked) =>
        (objLock.Node.Active, icon.Active, tex.Active) = (!isUnlocked, isUnlocked, isUnlocked);

    private void OnClickLock()
    {
        if (!IsUnlocked)
        {
            UIManager.Instance.ShowTips(Configs.FunctionUnlock.GetById((int)type)?.desc);
            objLock.Restart("Lock");
            SoundManager.Instance.PlayEffectMusic(Configs.Sounds.ins.lockFunction);
        }
    }
}
