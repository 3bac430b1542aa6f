/*
 * Shows one card at level 1 and ends with its icon flying to the HUD. OnOpened bars closing by
 * mask or button, OnShowOver gives the button back, and its click runs MoveToTarget, which starts
 * the flight and the closing together. The end of the flight runs Unlcok, which sends two requests
 * that do not wait for each other.
 */
namespace Zelmir;

/// <summary>Presents the new card whose id is its argument. On closing, the card flies to its tab and unlocks it.</summary>
public sealed class UIGetNewHandBook : UIPopWindow
{
    public required UIOneMonsterHandbookItem handbook;
    public required Label texName;
    public required Button btnClose;

    /// <summary>What flies. The hide animation must outlast the flight.</summary>
    public required Node icon;

    private const float FlightTime = 0.5f;
    private const float ShrinkTime = 0.3f;
    private const float ShrunkScale = 0.4f;
    private const int HandbookCard = 1;

    private int handbookId;

    public override void OnOpened(object? arg)
    {
        base.OnOpened(arg);
        handbookId = (int)arg!;
        handbook.Init(handbookId, 1);
        texName.Text = Configs.MonsterHandbook.GetById(handbookId)?.name ?? "";
        CanCloseByMask = btnClose.Interactable = false;
        btnClose.Clicked.Add(MoveToTarget);
    }

    public override void PlayShowSound() => SoundManager.Instance.PlayEffectMusic(Configs.Sounds.ins.handbook);

    public override void OnShowOver()
    {
        base.OnShowOver();
        btnClose.Interactable = true;
    }

    public void MoveToTarget()
    {
        // A second click would start another flight, and with it another pair of requests.
        btnClose.Interactable = false;
        // Without a HUD the icon flies to its own position. It stays put, but the tween still ends
        // and the unlocking still happens.
        var tab = MainUIZelmir.Instance.OrNull()?.btnGroup.items[(int)HudTab.Handbook].Node ?? icon;
        icon.TweenPosition(tab.Position, FlightTime).Unscaled().Then(Unlcok);
        // The shrinking ends at 0.3 of the 0.5 seconds, so the icon covers the rest at 0.4 of its
        // size.
        icon.TweenScale(ShrunkScale, ShrinkTime).Unscaled();
        Close();
    }

    private void Unlcok()
    {
        TaskViewNew().Forget();
        FunctionUnlocks.TaskUnlock((int)FunctionType.handbook).Forget();
    }

    private async Task TaskViewNew()
    {
        // The new mark goes away after the server has agreed; a refusal leaves it in place.
        if ((await CardService.ViewNew(new Card_ViewNew { viewType = HandbookCard, id = handbookId })).code == 0)
        {
            DataManager.Instance.RemoveData(ENewData.newHandBook, handbookId);
        }
    }
}
