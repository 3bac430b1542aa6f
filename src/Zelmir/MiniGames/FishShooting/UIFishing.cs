/*
 * A press on start first asks the server for entry, and only its consent moves the page, opens the
 * pond and sets began, which lets Updated spawn fish and fire nets. Quitting and destruction both
 * end in TaskEndFishing, which clears began before it tells the server. curGunId is the gun level
 * that the labels show and that each shot uses.
 */
namespace Zelmir;

/// <summary>Fish shooting: the server pays for each net and decides each catch.</summary>
public sealed partial class UIFishing : UIActivityBtn
{
    private const int GunLevels = 5;
    private const float LevelParticleDelay = 0.5f;

    public required Button btnLevel;
    public required Button btnLevelGun;
    public required Label texLevel;
    public required Label texLevelGun;
    public required Label texFishingCost;
    public required Label texCoinCost;
    public required Animator skeletonGraphic;
    public required ParticleEmitter particleLevel;
    public required Animator animator;
    public required UIGroup canvasGroupPlayArea;
    public required Node groupBtn;
    public required Node groupGaming;

    // The challenge mode has its controls, but no rules behind them.
    public Button? btnChallenge;
    public Label? texChallengeCost;
    public Label? texRefreshTime;

    /// <summary>
    /// Taken once per entry request and released once: when the entry comes to nothing, or when the
    /// running game ends.
    /// </summary>
    private readonly PopActionHold popups = new();
    private int curGunId = 1;
    private bool began;
    /// <summary>
    /// True while an entry request is unanswered; began takes over once it is accepted.
    /// </summary>
    private bool entering;

    /// <summary>
    /// The base method moves the page and hides the other activities, so it is not called until the
    /// server has let the player in.
    /// </summary>
    public override void OnClickStart() => TaskStartFishing().Forget();

    public override void OnClickQuit()
    {
        base.OnClickQuit();
        TaskEndFishing(isDestory: false).Forget();
    }

    public void Init()
    {
        btnChallenge?.Clicked.Add(Challenge);
        btnArea.Down.Add(StartFire);
        btnArea.Up.Add(EndFire);
        btnArea.Left.Add(ExitWaterArea);
        btnLevel.Clicked.Add(ChangeLevel);
        btnLevelGun.Clicked.Add(ChangeLevel);
        (curTime, touchTime) = (0, NotPressed);
        RefreshLevel(false);
        canvasGroupPlayArea.Alpha = 0;
        ShowPond(false);
        texFishingCost.Text = Times(1);
        texChallengeCost?.Text = Times(1);
        listFish.Clear();
    }

    /// <summary>The challenge button does nothing.</summary>
    public static void Challenge() { }

    public void RefreshLevel(bool ani)
    {
        texLevel.Text = texLevelGun.Text = Times(curGunId);
        texCoinCost.Text = Times(Configs.FishGun.GetById(curGunId)?.costCoin ?? 0);
        if (ani)
        {
            skeletonGraphic.Restart("Double");
            // The emitter may be gone when the half second is over, hence OrNull.
            Wait.Seconds(LevelParticleDelay).Then(() => particleLevel.OrNull()?.Play());
        }
    }

    public void ChangeLevel() => TaskRefreshLevel().Forget();

    /// <summary>
    /// Runs from Created: the base wires the start and quit buttons, and Init adds the pond's and
    /// resets the display.
    /// </summary>
    protected override void StartHook()
    {
        base.StartHook();
        Init();
    }

    protected override void Updated()
    {
        if (began)
        {
            SpawnWhenDue();
            FireWhileHeld();
        }
    }

    protected override void Destroyed()
    {
        // No exit request is sent while the whole program is closing.
        if (!GameLoop.IsShuttingDown)
        {
            TaskEndFishing(isDestory: true).Forget();
        }
    }

    private static string Times(int count) => $"x{count}";

    private void ShowPond(bool show)
    {
        btnArea.Node.Active = groupGaming.Active = show;
        groupBtn.Active = !show;
    }

    private async Task TaskStartFishing()
    {
        // Each entry costs a diamond, so a double click must not ask twice.
        if (entering || began)
        {
            return;
        }

        // Held before the entry is asked for: its reply may finish a task, whose pop-up would land on the game.
        entering = true;
        // Each way out of this method must release this hold, except success, where TaskEndFishing
        // does so.
        popups.Take();
        var reply = await ActivityService.FishEnter(new Activity_FishEnter());
        entering = false;
        if (reply.code != 0)
        {
            UIManager.Instance.ShowTips(reply.error);
        }
        else if (this.Exists())
        {
            base.OnClickStart();
            ShowPond(true);
            animator.SetTrigger("open");
            began = true;
            // The gun level is taken from the player's record, so the labels are refreshed after
            // it.
            curGunId = DataManager.root.role.fish.gunId;
            RefreshLevel(false);
            return;
        }

        // Reached when the entry was refused or the page has gone in the meantime.
        popups.Release();
    }

    private async Task TaskRefreshLevel()
    {
        // Steps through levels 1 to 5 and round again: 4 gives 5, and 5 gives 5 % 5 + 1 = 1. The
        // labels follow only when the server agrees.
        curGunId = (curGunId % GunLevels) + 1;
        var reply = await ActivityService.FishGun(new Activity_FishGun { gunId = curGunId });
        if (reply.code == 0 && this.Exists())
        {
            RefreshLevel(true);
        }
    }

    private async Task TaskEndFishing(bool isDestory)
    {
        // A page being destroyed has no display left to reset.
        if (!isDestory)
        {
            ShowPond(false);
            animator.SetTrigger("hide");
        }

        // Nothing to leave: no game was entered, or an earlier quit has already ended it.
        if (!began)
        {
            return;
        }

        // Over at once: a page change while the quit is being answered must not leave the game a second time.
        (began, touchTime) = (false, NotPressed);
        // Before the request, so that held pop-ups do not wait for the server's answer.
        popups.Release();
        var reply = await ActivityService.FishExit(new Activity_FishExit());
        if (reply.code != 0)
        {
            LogUtil.LogError("fish exit err: " + reply.error);
        }

        // The fish are removed whether or not the server accepted the exit.
        curFishes.ForEach(fish => fish.Node.Destroy());
        curFishes.Clear();
    }
}
