namespace BattleField;

/// <summary>The overlay of a running battle: the stick, the clock, the buttons, and the layers for bars and numbers.</summary>
public sealed partial class MainUIBattle : UITopWindow
{
    public required Joystick Joystick;
    public required Label TextLevelTime;
    public required Node levelMonsterInfoNode;
    public required MainUIBattleMouse mouse;
    public required UIWaveList waveList;
    public required Button btnPause;
    public required Image imageDashProgress;
    public required Label dashCount;
    public required Node foeNode;
    public required Label foeName;
    public required Node foeRevenge;

    private const int BannerMilliseconds = 2000;

    private int displayLevelTime = -1;

    /// <summary>The banner that opens the fight, while it stands, and what waves were told in that time.</summary>
    private Node? beginBanner;
    private readonly List<string> toldAfterBanner = [];
    private int displayDashCount = -1;

    public BattleModeType battleModeType { get; private set; }

    private static BattleManager Battle => BattleManager.Instance;

    /// <summary>Experience and waves belong to a level battle alone.</summary>
    public void SetBattleMode(BattleModeType modeType)
    {
        battleModeType = modeType;
        if (modeType is BattleModeType.LevelBattle or BattleModeType.ZelmirBattle)
        {
            mouse.Node.Active = levelMonsterInfoNode.Active = modeType == BattleModeType.LevelBattle;
        }
    }

    /// <summary>Names the camp that a fight on the map is fought against, and whether it is a revenge.</summary>
    public void ShowFoe(string name, bool isRevenge)
    {
        (foeNode.Active, foeName.Text, foeRevenge.Active) = (name != "", name, isRevenge);
    }

    /// <summary>Where, up the screen, the clock, the camp's name and the boss bar end; without them, the top.</summary>
    public float TopItemsBottom()
    {
        var bottom = (float)Display.Height;
        foreach (var node in (ReadOnlySpan<Node>)[levelMonsterInfoNode, foeNode, bossBloodBar.Node, bossBloodBar.texName.Node])
        {
            if (node.ActiveInTree && node.Get<UIRect>() is { } rect)
            {
                bottom = MathF.Min(bottom, rect.ScreenBounds.Min.Y);
            }
        }

        return bottom;
    }

    public void CollectExpDrop(int expCount) => mouse.Collect(expCount);

    public void OnClickTriggerExp()
    {
        if (mouse.CanTrigger())
        {
            mouse.Trigger();
        }
    }

    /// <summary>Opens the level-up cards or, when several weapons can level up, first the choice between them.</summary>
    public void PopLvUpController()
    {
        switch (ActiveBattle.Player?.GetLvUpWeapons())
        {
            case [var only]:
                BattleLvUpController.OpenFor(only);
                break;
            case [_, _, ..]:
                UIManager.Instance.OpenPopWindow(UIDef.BattleLvUpChooseWeapon);
                break;
        }
    }

    /// <summary>A wave has begun.</summary>
    public void ChangeNewLevel(int index, List<LevelWaveConfig> infos)
    {
        var wave = infos[index];
        if (index == 0)
        {
            beginBanner = LoadAtCentre(UIDef.UIBattleBegin);
            TimerScheduler.Instance.DelayCall(BannerMilliseconds, EndBeginBanner);
        }
        else if (wave.desc.Length > 0)
        {
            TellWave(wave.desc);
        }

        if (index > 0 && !wave.groundPath.IsEmptyString())
        {
            Battle.InitBattleGround(wave.groundPath);
            Battle.battleGround?.ShowGroundItem(Battle.Node.Position, Global.LevelBattleBeginChangeTime);
        }

        waveList.Refresh(index, infos);
    }

    public void OnClickDash()
    {
        ActiveBattle.Player?.CastSkill(ActiveBattle.Player.dushSkillId);
        RefreshDash();
    }

    /// <summary>Holds the battle and asks whether to leave it.</summary>
    public void Pause()
    {
        // A second tap would be refused its pop-up, and its pause would never be taken back.
        if (!Battle.IsInBattle() || UIManager.Instance.IsPopWindowOpening(UIDef.CommonPop))
        {
            return;
        }

        var question = new CommonPopInfo
        {
            texDesc = "是否退出到主菜单",
            texConfirm = "退出",
            texCancel = "继续",
            confirm = GameEnd,
            cancel = ResumeGame,
        };
        UIManager.Instance.OpenPopWindow(UIDef.CommonPop, args: question);
        Battle.PauseGame();
    }

    public void GameEnd()
    {
        Battle.CompleteLevel(false);
        TGAManager.Instance.EventTrack("c_level_exit", new() { ["time"] = Battle.levelTime });
    }

    public void ResumeGame() => Battle.ResumeGame();

    protected override void Created()
    {
        base.Created();
        EventDispatcher.Instance.AddListener<int>(EventType.PlayerWeaponChanged, OnPlayerWeaponChanged);
        EventDispatcher.Instance.AddListener<CharState>(EventType.AddCharState, OnAddCharState);
    }

    protected override void Started()
    {
        mouse.InitData();
        InitDebugPanel();
        RefreshCookTop();
        InitSkillButton();
        btnPause.Clicked.Add(Pause);
    }

    protected override void Updated()
    {
        RefreshFrameRate();
        if ((int)Battle.levelTime != displayLevelTime)
        {
            TextLevelTime.Text = Util.GetTimeFormatStringMS(displayLevelTime = (int)Battle.levelTime);
        }

        RefreshDash();
        AnimatePops(Clock.Delta);
    }

    protected override void Destroyed()
    {
        EventDispatcher.Instance.RemoveListener<int>(EventType.PlayerWeaponChanged, OnPlayerWeaponChanged);
        EventDispatcher.Instance.RemoveListener<CharState>(EventType.AddCharState, OnAddCharState);
    }

    // A wave that begins while the opening banner stands, such as a boss that comes at once, would have its words written
    // across the banner's: they wait for it to go.
    private void TellWave(string desc)
    {
        if (beginBanner.Exists())
        {
            toldAfterBanner.Add(desc);
        }
        else
        {
            UIManager.Instance.ShowTips(desc);
        }
    }

    private void EndBeginBanner()
    {
        beginBanner.OrNull()?.Destroy();
        beginBanner = null;
        if (IsDestroyed)
        {
            return;
        }

        foreach (var desc in toldAfterBanner)
        {
            UIManager.Instance.ShowTips(desc);
        }

        toldAfterBanner.Clear();
    }

    private Node? LoadAtCentre(string path)
    {
        var node = ResourceManager.Instance.LoadSceneNode(path, Node);
        node?.LocalPosition = Vector3.Zero;
        return node;
    }

    private void RefreshDash()
    {
        var charges = (float)(ActiveBattle.Player?.resource.vigour ?? 0) / Global.PlayerChargeVigour;
        imageDashProgress.FillAmount = Maths.Clamp01(charges);
        if ((int)charges != displayDashCount)
        {
            displayDashCount = (int)charges;
            dashCount.Text = displayDashCount >= 2 ? $"x{displayDashCount}" : "";
        }
    }
}
