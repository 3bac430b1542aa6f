namespace Zelmir;

/// <summary>A pond's panel. The fish widens a circle, each pull narrows it, and it has to end in a ring.</summary>
public sealed class UIZelmirFishing : Component
{
    public const float curCircleThick = 12;
    public const float fishingTime = 5;
    public const float pullCd = 3;

    public required Button btnStart;
    public required Label texBtnName;
    public required Button btnQuit;
    public required UIFishBtn btnPull;
    public required Label texEnergy;
    public required Node circles;
    public required Image bgCircle;
    public required RingGraphic curCircle;
    public required RingGraphic targetCircle;
    public required Animator aniTips;
    public required Image imgReward;

    private const float ReportDelay = 2;

    /// <summary>Taken from the first cast, which hides the HUD, until the player quits.</summary>
    private readonly PopActionHold popups = new();

    private ZelmirFishing configPond = null!;
    private BendingGroundEnvItemFish bend = null!;
    private OneZelmirFish? oneZelmirFish;
    private Vector2 originSize;
    private float lastCdTime;
    private GDRole? watched;

    /// <summary>The circle's size, as a share of the full one.</summary>
    public float curRate { get; private set; }

    public float curTime { get; private set; }

    /// <summary>The id of the fish on the hook, or 0.</summary>
    public int curFish { get; private set; }

    public ZelmirFish configFish => oneZelmirFish!.config;

    /// <summary>The background catches touches from the first cast until the player quits.</summary>
    private bool IsFishing { get => Require<Image>().BlocksPointer; set => Require<Image>().BlocksPointer = value; }

    public void Init(BendingGroundEnvItemFish bend)
    {
        (this.bend, configPond) = (bend, bend.Pond);
        ShowEnergy();

        // The top bar follows the record, and so does this figure of the same energy.
        watched?.OnEnergyChanged -= OnEnergyChanged;
        watched = DataManager.root.role;
        watched.OnEnergyChanged += OnEnergyChanged;
        imgReward.Sprite = ResourceManager.Instance.LoadSprite(configPond.displayReward);
        texBtnName.Text = bend.config.name;
    }

    public void StartFishing()
    {
        var isTired = DataManager.Instance.GetCurEnergy() < configPond.energy;
        if (isTired || !bend.HaveFish())
        {
            UIManager.Instance.ShowTips(isTired ? "体力不足" : "鱼都钓光了！");
            return;
        }

        if (IsFishing)
        {
            bend.StartAgain();
        }
        else
        {
            bend.StartFishing();
            IsFishing = true;
            popups.Take();
        }

        (btnStart.Node.Active, btnPull.Node.Active, btnQuit.Node.Active) = (false, true, true);
        TGAManager.Instance.EventTrack("c_start_fish", new() { ["times"] = ++DataManager.Instance.fishingTimes });
    }

    public void StartPull(OneZelmirFish fish)
    {
        // One fish at a time, and only one that is still in the pond: each round is paid for once.
        if (curFish > 0 || !bend.allFish.Contains(fish))
        {
            return;
        }

        bend.StartPull();
        (oneZelmirFish, curFish, circles.Active) = (fish, fish.config.id, true);
        var (inner, outer) = (configFish.range[0], configFish.range[1]);

        // The hole is scaled with its ring, which must not move it off the inner bound.
        targetCircle.HoleRadius = targetCircle.Rect.Width / 2 * inner / outer;
        targetCircle.Node.LocalScale = new Vector3(outer);
        (curRate, curTime) = (1, fishingTime);
        ShowRate();
    }

    public void ChangeRate() => curRate -= configPond.clickRate;

    public void FinishCurFishing()
    {
        curFish = 0;
        var isHit = configFish.range[0] <= curRate && curRate <= configFish.range[1];
        if (isHit)
        {
            aniTips.Restart("Open");
        }

        var isCaught = Rng.Value <= configFish.probability && isHit;
        UIManager.Instance.ShowTips(isCaught ? "上钩了！" : "鱼跑了~");
        TaskFinishCurFishing(oneZelmirFish!, isCaught).Forget();
        lastCdTime = pullCd;
        SetInteractable(false);
    }

    public async Task TaskFinishCurFishing(OneZelmirFish fish, bool succeed)
    {
        await Wait.Seconds(ReportDelay);
        var reply = await FightService.Fishing(
            new Fight_Fishing { pondId = bend.config.dataId, fishId = fish.config.id, num = succeed ? 1 : 0 });
        if (reply.code != 0)
        {
            UIManager.Instance.ShowTips(reply.error);
            return;
        }

        // The catch is the pond's own news, and does not wait for the player to quit as what the world pops up does.
        if (reply.GetData()?.items is { Count: > 0 } rewards)
        {
            popups.Pass(() => UIManager.Instance.ShowRewardPop(rewards));
        }

        ShowEnergy();

        // A slow reply may find that the player has quit, and the fish with it.
        if (fish.Exists())
        {
            ShowStartButton();
            bend.FinishOneFish(fish);
        }
    }

    public void EndFishing()
    {
        (curFish, btnQuit.Node.Active, IsFishing) = (0, false, false);
        ShowStartButton();
        bend.EndFishing();
        popups.Release();
    }

    /// <summary>Fades out, and takes no more taps.</summary>
    public void Leave()
    {
        if (IsFishing)
        {
            EndFishing();
        }

        Require<UIGroup>().BlocksPointer = false;
        Require<Animator>().Play("Exit");
    }

    protected override void Created()
    {
        (btnPull.Node.Active, btnQuit.Node.Active, IsFishing) = (false, false, false);
        originSize = bgCircle.Rect.Size;
    }

    protected override void Started()
    {
        btnStart.Clicked.Add(StartFishing);
        btnQuit.Clicked.Add(EndFishing);
        btnPull.Init(ChangeRate);
        circles.Active = false;
    }

    protected override void Destroyed()
    {
        watched?.OnEnergyChanged -= OnEnergyChanged;
        popups.Release();
    }

    protected override void Updated()
    {
        // A GM command can take the world away for a battle.
        if (IsFishing && !MainUIZelmir.CheckNotNull())
        {
            EndFishing();
        }

        if (curFish > 0)
        {
            Struggle(Clock.Delta);
        }

        if (lastCdTime > 0 && (lastCdTime -= Clock.Delta) <= 0)
        {
            SetInteractable(true);
        }
    }

    private void Struggle(float seconds)
    {
        if (curTime <= 0)
        {
            FinishCurFishing();
            return;
        }

        curTime -= seconds;
        curRate = Maths.Clamp01(curRate + (configFish.struggleSpeed * seconds));
        ShowRate();
    }

    private void ShowRate()
    {
        (curCircle.Rect.Width, curCircle.Rect.Height) = (originSize.X * curRate, originSize.Y * curRate);
        curCircle.HoleRadius = (curCircle.Rect.Width - curCircleThick) / 2;
    }

    private void OnEnergyChanged(int _) => ShowEnergy();

    private void ShowEnergy() => texEnergy.Text = $"{configPond.energy}/{DataManager.Instance.GetCurEnergy()}";

    private void ShowStartButton() => (circles.Active, btnPull.Node.Active, btnStart.Node.Active) = (false, false, true);

    private void SetInteractable(bool canClick)
    {
        btnPull.SetInteractable(canClick);
        btnQuit.Interactable = canClick;
    }
}
