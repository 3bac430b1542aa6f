namespace Common;

// Pop-ups that announce a gain wait here until no other pop-up is open, and no view stands in front of the world.
public sealed partial class UIManager
{
    private const int NewCardFlag = 1;

    /// <summary>The pop-ups that are open or waiting to be shown, and the notices on screen.</summary>
    public int popCount { get; private set; }

    /// <summary>The views in front of the world, a mini-game's, that the queued actions wait for as well.</summary>
    public int holdCount { get; private set; }

    /// <summary>The actions that wait for <see cref="popCount"/> and <see cref="holdCount"/> to reach 0.</summary>
    public Queue<Action> popActions { get; } = [];

    private bool IsHeld => holdCount > 0;

    public void AddQueuePopCount(int num) => popCount += num;

    /// <summary>Taken by <see cref="PopActionHold"/>; the last view to let go runs the queue.</summary>
    public void AddHoldCount(int num)
    {
        holdCount += num;
        CheckAction();
    }

    /// <summary>Runs an action of a view that holds the queue without its hold, which is not let go meanwhile.</summary>
    internal void RunUnheld(Action action)
    {
        holdCount--;
        try
        {
            action();
        }
        finally
        {
            holdCount++;
        }
    }

    public void AddPopAction(Action action)
    {
        if (popCount <= 0 && !IsHeld)
        {
            action();
        }
        else
        {
            popActions.Enqueue(action);
        }
    }

    /// <summary>Runs the oldest queued action, and only that one, if nothing is open.</summary>
    public void CheckAction()
    {
        if (popCount == 0 && !IsHeld && popActions.TryDequeue(out var action))
        {
            action();
        }
    }

    public void ShowRewardPop(List<GDRewardItem> rewards) => Announce(UIDef.UIPopGetReward, rewards);

    /// <summary>Announces each card that is flagged as new, once for as long as the data manager lives.</summary>
    public void ShowNewItem()
    {
        var cards = DataManager.root.role.card;
        foreach (var (id, _) in Unannounced(cards.monster.Concat(cards.power), ENewData.newHandBook))
        {
            Announce(UIDef.UIPopGetNewHandBook, id);
        }

        foreach (var (id, card) in Unannounced(cards.weapon, ENewData.newWeapon))
        {
            Announce(UIDef.UIPopGetNewWeapon, (id, card.lv, card.ext));
        }

        static List<KeyValuePair<int, GDCardInfo>> Unannounced(IEnumerable<KeyValuePair<int, GDCardInfo>> cards, ENewData kind) =>
            [.. cards.Where(card => card.Value.flag == NewCardFlag && DataManager.Instance.AddNewData(kind, card.Key))];
    }

    /// <summary>Shows the revenge notice, which holds the queue like a pop-up and releases it when it goes.</summary>
    public void ShowNotice(Role_RevengeSuccessNotice noticeData) => AddPopAction(() =>
    {
        popCount++;
        OpenTipsWindow(UIDef.UIZelmirMonsterRevengeSuccessNotice, null, noticeData);
    });

    public void ShowOccupyPop(int id) => AddPopAction(() => OpenPopWindow(UIDef.UIPopOccupy, null, id));

    /// <summary>Opens a pop-up now, or when its turn comes.</summary>
    public void Announce(string path, object args)
    {
        AddPopAction(Open);

        void Open()
        {
            // A closing window no longer counts but still holds its path; the end of its close runs the queue.
            if (IsPopWindowOpening(path))
            {
                popActions.Enqueue(Open);
            }
            else
            {
                OpenPopWindow(path, null, args);
            }
        }
    }
}
