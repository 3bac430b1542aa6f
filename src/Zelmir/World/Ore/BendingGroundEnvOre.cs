namespace Zelmir;

/// <summary>A deposit of coins or diamonds, whose model shows how far it has been dug.</summary>
public sealed class BendingGroundEnvOre : BendingGroundEnvItem
{
    /// <summary>The rock in the middle of the deposit, in the model's units.</summary>
    private const float RockRadius = 1.6f;

    private UIZelmirOre? uiZelmirOre;
    private int shownLevel;

    public Node? build { get; private set; }

    private ZelmirOre Ore => Configs.ZelmirOre.map[config.dataId];

    private int Level => DataManager.root.role.ore.ores.GetValueOrDefault(config.dataId);

    public override float solidRadius => (RockRadius * config.scale) + ZelmirPlayer.Girth;

    public override void LoadOtherView() => LoadBuild();

    /// <summary>The deposit is full again each day, and any reply can be the one that says so.</summary>
    public override void Update(float deltaTime)
    {
        if (Level < shownLevel)
        {
            LoadBuild();
        }
    }

    public void LoadBuild()
    {
        Util.DestroySceneNode(build);
        shownLevel = Level;
        build = LoadPart(Ore.buildPath[Ore.buildPath.Keys.LastOrDefault(stage => stage <= shownLevel)], viewContainer);
        build?.Rotation = Quaternion.Identity;
    }

    public void ShowAxe() => LoadPart(Ore.pickaxePath, build!.FindDeep("Sk_Head")!);

    public override void SetSelected()
    {
        base.SetSelected();
        OpenPanel();
    }

    public override void SetDeselected()
    {
        base.SetDeselected();
        uiZelmirOre.OrNull()?.Node.Destroy();
        uiZelmirOre = null;
    }

    public override void UpdateSelectedStateAfterBattle() => OpenPanel();

    private void OpenPanel()
    {
        uiZelmirOre = LoadPanel(UIDef.UIZelmirOre)?.Require<UIZelmirOre>();
        uiZelmirOre?.Init(this);
    }
}
