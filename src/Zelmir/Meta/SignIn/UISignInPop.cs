/*
 * Refresh runs on opening and at each SignIn event: it derives the day flags from the times in the
 * player's record, and RefreshUI then redraws the cells and the button from them. A press sends
 * the request through TaskSignIn. When that succeeds, it lowers the red dot, redraws the window if
 * it still exists, and shows the rewards.
 */
using Veltra.K9v;

namespace Zelmir;

/// <summary>The week of sign-in rewards, of which the player claims one a day.</summary>
public sealed class UISignInPop : UIPopWindow
{
    public required UIOneSignInGrid[] listGrid;
    public required Button btnSignInNormal;

    private const int DaysPerRound = 7;
    private const string SignText = "签到";
    private const string SignedText = "今日已签到";

    public bool haveSignInToday { get; private set; }

    public bool haveSecondSignInToday { get; private set; }

    private static GDSignIn Record => DataManager.root.role.signIn;

    public override void OnOpened(object? arg)
    {
        base.OnOpened(arg);
        Refresh();
    }

    /// <summary>The index of today's cell.</summary>
    public int GetCurDay() => (haveSignInToday ? Record.day - 1 : Record.day) % DaysPerRound;

    protected override void Created()
    {
        base.Created();
        EventDispatcher.Instance.AddListener(EventType.SignIn, Refresh);
    }

    /// <summary>
    /// Undoes the registration in Created; otherwise the dispatcher would go on calling Refresh on
    /// a destroyed window.
    /// </summary>
    protected override void Destroyed() => EventDispatcher.Instance.RemoveListener(EventType.SignIn, Refresh);

    private void Refresh()
    {
        haveSignInToday = Util.IsSameDay(Record.time, TimeUtil.ServerTime);
        haveSecondSignInToday = Util.IsSameDay(Record.timeAd, TimeUtil.ServerTime);
        RefreshUI();
    }

    private void RefreshUI()
    {
        // Once today is signed, Record.day already counts it, hence the minus one in GetCurDay.
        // Day 7 just signed gives 6 % 7 = 6, the last cell; on the next day, unsigned, 7 % 7 = 0
        // starts a new round.
        var today = GetCurDay();
        foreach (var (index, grid) in listGrid.Index())
        {
            var isSigned = index < today || (index == today && haveSignInToday);
            grid.Refresh(index + 1, index == today && !haveSignInToday, canSignInAgainToday: false, isSigned);
        }

        btnSignInNormal.Interactable = !haveSignInToday;
        btnSignInNormal.Clicked.Set(SignIn);

        // Greyed, it says why, in the words with which the server refuses a second sign-in.
        btnSignInNormal.Node.GetInChildren<Label>()?.Text = haveSignInToday ? SignedText : SignText;
    }

    private void SignIn()
    {
        TaskSignIn(isAd: false).Forget();
        SoundManager.Instance.PlayEffectMusic(Configs.Sounds.ins.signin);
    }

    private async Task TaskSignIn(bool isAd)
    {
        var reply = await RoleService.SignIn(new Role_SignIn { ad = isAd });
        if (reply.code != 0)
        {
            return;
        }

        var items = reply.GetData()?.items ?? [];
        RedDotManager.Instance.AddRedDotNum(ERedDot.signIn, -1);
        // The window may have been closed while the request was out. The red dot and the reward
        // pop-up do not depend on it.
        if (this.Exists())
        {
            // Comes first, because GetCurDay below needs the new haveSignInToday, and because it
            // would overwrite the flag set on the next line.
            Refresh();
            haveSecondSignInToday |= isAd;
            RewardFlights.ToHud(items, listGrid[GetCurDay()].Node.Position);
        }

        // Coins and diamonds alone are shown by the flight; a single item of another type brings
        // up the pop-up with the whole list.
        if (items.Exists(item => (RewardType)item.itemType is not (RewardType.coin or RewardType.diamond)))
        {
            UIManager.Instance.ShowRewardPop(items);
        }
    }
}
