namespace Zelmir;

/// <summary>A pond. It shows the fishing panel while the player stands at it, and stages the rod and the fish.</summary>
public sealed class BendingGroundEnvItemFish : BendingGroundEnvItem
{
    private const float ExitTime = 1.2f;
    private const float Zoom = -20;
    private const float StepTime = 0.5f;
    private const float BiteDelay = 5;

    /// <summary>The stones round the water, in the model's units: the player stops on them and never wades in.</summary>
    private const float RimRadius = 3.9f;

    private Node? rod;
    private Node? fishUI;
    private Node? effect;
    private Animator? aniRod;

    /// <summary>Counts the casts and the quits, so that a wait knows when it is out of date.</summary>
    private int cast;

    public UIZelmirFishing? uiFishing { get; private set; }

    public List<OneZelmirFish> allFish { get; } = [];

    /// <summary>Whether the fish swim; they all stop while one is on the hook.</summary>
    public bool fishActive { get; set; }

    public ZelmirFishing Pond => Configs.ZelmirFishing.map[config.dataId];

    public override float solidRadius => (RimRadius * config.scale) + ZelmirPlayer.Girth;

    private static ZelmirPlayer Player => BendingWorldManager.Instance.selfPlayer;

    public override void LoadOtherView() => effect = LoadPart(UIDef.FishEffects, viewContainer);

    public override void SetSelected()
    {
        base.SetSelected();
        OpenPanel();
    }

    public override void SetDeselected()
    {
        base.SetDeselected();
        if (uiFishing.Exists())
        {
            uiFishing.Leave();
            fishUI!.Destroy(ExitTime);
        }

        (fishUI, uiFishing) = (null, null);
    }

    public override void UpdateSelectedStateAfterBattle() => OpenPanel();

    /// <summary>What is left of the stock; a count can be 0 or less.</summary>
    public Dictionary<int, int> GetAllFish(ZelmirFishing configFishing)
    {
        var caught = DataManager.root.role.fishingPond.GetValueOrDefault(config.dataId)?.fishes ?? [];
        return configFishing.allFish.ToDictionary(stock => stock.Key, stock => stock.Value - caught.GetValueOrDefault(stock.Key));
    }

    public bool HaveFish() => GetAllFish(Pond).Values.Any(count => count > 0);

    public void StartFishing()
    {
        fishActive = true;
        CameraManager.Instance.AddFOV(Zoom);
        fishUI?.SetParent(UIRoot.Instance.LevelLayer, keepWorldPose: false);
        Hud?.Node.Active = false;
        Player.HideArrow();
        var stand = PlaceRod();
        BendingManager.Instance.centerTransform = viewContainer;

        // The camera follows the player, so the offset is taken from where the player will stand.
        CameraManager.Instance.SetOffset(viewContainer.Position - stand);
        ReleaseFish();
        RandomFish().Forget();
        effect?.Active = false;
    }

    public async Task RandomFish()
    {
        var own = ++cast;
        await Wait.Seconds(BiteDelay);
        if (own == cast && allFish.Count > 0)
        {
            Rng.Pick(allFish).SetTargetCenter();
        }
    }

    public void StartPull()
    {
        fishActive = false;
        aniRod.OrNull()?.Play("Pull");
    }

    public void StartAgain()
    {
        // Those that got away are out of the pond until a new start; once all have, a cast brings back the saved stock.
        if (allFish.Count == 0)
        {
            ReleaseFish();
        }

        aniRod.OrNull()?.Play("Appear");
        Player.animator?.Restart("Fish");
        RandomFish().Forget();
        fishActive = true;
    }

    public void FinishOneFish(OneZelmirFish fish)
    {
        allFish.Remove(fish);

        // It still sits on the hook, and would bite again before the end of the frame takes it away.
        fish.Node.Active = false;
        fish.Node.Destroy();
        aniRod.OrNull()?.Play("End");
        fishActive = true;
    }

    public void EndFishing()
    {
        CameraManager.Instance.ResetFov();
        fishActive = false;
        cast++;
        Util.DestroySceneNode(rod);
        Hud?.Node.Active = true;
        allFish.ForEach(fish => fish.Node.Destroy());
        allFish.Clear();
        effect?.Active = true;
        Player.Node.StopTweens();
        Player.Node.TweenPosition(ground.playerTrans.Position, StepTime);
        Player.animator?.Play("Idle");
        BendingManager.Instance.centerTransform = Player.bendingCenterTransform;
        CameraManager.Instance.ResetOffset();
        if (Hud is { } hud)
        {
            fishUI?.SetParent(hud.underPagePanel, keepWorldPose: false);
            BendingWorldManager.Instance.SetTaskTarget(false);
        }
        else
        {
            Util.DestroySceneNode(fishUI);
        }
    }

    private void OpenPanel()
    {
        fishUI = LoadPanel(UIDef.UIZelmirFish);
        uiFishing = fishUI?.Require<UIZelmirFishing>();
        uiFishing?.Init(this);
    }

    /// <summary>Lays the rod from the player's side of the pond, and gives the place that the player steps to.</summary>
    private Vector3 PlaceRod()
    {
        rod = LoadPart(Pond.rodPath, viewContainer)!;
        aniRod = rod.GetInChildren<Animator>();
        var heading = new Vector3(0, (rod.Position - ground.playerTrans.Position).Yaw, 0);
        rod.Euler = heading;
        var stand = rod.Find("player")!.Position;
        Player.Node.StopTweens();
        Player.Node.TweenPosition(stand, StepTime);
        Player.Node.TweenEuler(heading, StepTime);
        Player.animator?.Play("Fish");
        return stand;
    }

    private void ReleaseFish()
    {
        foreach (var (id, count) in GetAllFish(Pond))
        {
            var row = Configs.ZelmirFish.map[id];
            for (var i = 0; i < count; i++)
            {
                var fish = LoadPart(row.pathFish, viewContainer)!.Add<OneZelmirFish>();
                fish.Init(row, Pond.range, this);
                allFish.Add(fish);
            }
        }
    }
}
