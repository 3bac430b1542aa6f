namespace Zelmir;

/// <summary>A deposit of coins or diamonds, whose model shows how far it has been dug.</summary>
public sealed class BendingGroundEnvOre : BendingGroundEnvItem
{
    private UIZelmirOre? uiZelmirOre;

    public Node? build { get; private set; }

    private ZelmirOre Ore => Configs.ZelmirOre.map[config.dataId];

    public override void LoadOtherView() => LoadBuild();

    public void LoadBuild()
    {
        Util.DestroySceneNode(build);
        var level = DataManager.root.role.ore.ores.GetValueOrDefault(config.dataId);
        build = LoadPart(Ore.buildPath[Ore.buildPath.Keys.LastOrDefault(stage => stage <= level)], viewContainer);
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
