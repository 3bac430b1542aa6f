/*
 * Builds the shop page from the ShopMain rows, sorted by their order, so a tab's position in that
 * list is its index everywhere: in the button group, in the loaded contents and in the index kept
 * on the main HUD. A click is first checked for a refusal; if it passes, the current index moves
 * and each tab's button and content are set again from it. The odds panel is separate: draw cells
 * ask for it through an event, which the page hears from its start until it is destroyed.
 */
namespace Zelmir;

/// <summary>The shop page: its tabs, whose contents are loaded when first shown, and the panel of odds.</summary>
public sealed class MainUIShop : Component
{
    private const int PremiumTab = 1;

    public required Node tipsRoot;
    public required Node tabContentRoot;
    public required UIBtnGroup tabBtnGroup;
    public required UIBtnGroupItem tabBtnBlueprint;

    /// <summary>For a tab that is not selected, and for the one that is.</summary>
    public required Sprite[] tabBgSprites;

    /// <summary>
    /// Keyed by tab index. A content node is added when its tab is first current, and is from then
    /// on only switched on and off.
    /// </summary>
    private readonly Dictionary<int, Node> tabContents = [];
    private List<ShopMain> shopTabs = [];

    protected override void Started() => Init();

    protected override void Destroyed() =>
        EventDispatcher.Instance.RemoveListener<List<List<string>>, UIRect>(EventType.ShopEquipProbTips, OnShopEquipProbTips);

    /// <summary>The tip that says why a tab cannot be shown; null when it can.</summary>
    private static string? RefusalOf(ShopMain tab) => tab.contentBlueprint.Length == 0 ? "功能暂未开启" : tab.shopTab switch
    {
        ShopTab.charge => null,
        ShopTab.artifacts => LockTipOf(FunctionType.gmShop),
        ShopTab.daily => LockTipOf(FunctionType.shop),
        _ => "",
    };

    /// <summary>
    /// Null means unlocked. A locked function without a description gives an empty string, not
    /// null, so callers still see it as locked.
    /// </summary>
    internal static string? LockTipOf(FunctionType function) =>
        DataManager.Instance.IsFunctionUnlock((int)function) ? null : Configs.FunctionUnlock.GetById((int)function)?.desc ?? "";

    private void Init()
    {
        EventDispatcher.Instance.AddListener<List<List<string>>, UIRect>(EventType.ShopEquipProbTips, OnShopEquipProbTips);
        shopTabs = [.. Configs.ShopMain.list.OrderBy(tab => tab.order)];
        for (var i = 0; i < shopTabs.Count; i++)
        {
            AddTab(i);
        }

        var hud = MainUIZelmir.Instance;
        // A newly unlocked premium shop overrides the remembered tab once; the flag is cleared
        // just below, so later visits return to the index on the HUD.
        tabBtnGroup.curIndex = hud.shopGroupIndex = DataManager.Instance.firstUnlockGmShop ? PremiumTab : hud.shopGroupIndex;
        DataManager.Instance.firstUnlockGmShop = false;
        tabBtnGroup.Init(OnTabBtnClick);
    }

    private void AddTab(int index)
    {
        var (tab, button) = (shopTabs[index], tabBtnBlueprint.Clone(tabBtnGroup.Node));
        button.canRepeatClick = true;
        button.Node.Find("name")!.Require<Label>().Text = tab.name;
        if (tab.shopTab is ShopTab.daily or ShopTab.artifacts)
        {
            var dot = button.Node.Find("redDot")!.Require<UIRedDot>();
            dot.type = tab.shopTab == ShopTab.daily ? ERedDot.equipShop : ERedDot.gmShop;
            dot.Node.Active = true;
        }

        button.Node.Active = true;
        SetTabBtnState(button, index);
        SetTabContentState(index);
        tabBtnGroup.items.Add(button);
    }

    private void SetTabBtnState(UIBtnGroupItem button, int index)
    {
        // The number picks the background and also fills the placeholder in iconPrefix, so a row
        // needs one icon for 0, not selected, and one for 1, selected.
        var look = index == tabBtnGroup.curIndex ? 1 : 0;
        button.Require<Image>().Sprite = tabBgSprites[look];
        button.Node.Find("icon")!.Require<Image>().Sprite =
            ResourceManager.Instance.LoadSprite(string.Format(shopTabs[index].iconPrefix, look));
    }

    private void SetTabContentState(int index)
    {
        var (isCurrent, path) = (index == tabBtnGroup.curIndex, shopTabs[index].contentBlueprint);
        if (tabContents.TryGetValue(index, out var content))
        {
            content.Active = isCurrent;
        }
        else if (isCurrent && path.Length > 0 && ResourceManager.Instance.LoadSceneNode(path, tabContentRoot) is { } loaded)
        {
            tabContents[index] = loaded;
        }
    }

    private void OnTabBtnClick(int index)
    {
        // Any text that is not null refuses the tab, even an empty one. Returning before curIndex
        // changes leaves the present tab as it was.
        if (RefusalOf(shopTabs[index]) is { } tip)
        {
            UIManager.Instance.ShowTips(tip);
            return;
        }

        Log.Info($"OnTabBtnClick: {index}");
        tabBtnGroup.curIndex = index;
        foreach (var (position, button) in tabBtnGroup.items.Index())
        {
            SetTabBtnState(button, position);
            SetTabContentState(position);
        }

        // Kept outside the page, so that Init can select the same tab when the page is built
        // again.
        MainUIZelmir.Instance.shopGroupIndex = index;
    }

    private void OnShopEquipProbTips(List<List<string>> probs, UIRect rect)
    {
        // The first child of tipsRoot is the panel made by an earlier request. It is used again,
        // then moved to the asking button and filled with the new odds.
        var panel = tipsRoot.Children is [var made, ..]
            ? made
            : ResourceManager.Instance.LoadSceneNode(UIDef.ShopEquipProbTips, tipsRoot)!;
        panel.Position = rect.Node.Position;
        panel.Active = true;
        panel.Require<UITipsProb>().Init(probs, tipsRoot);
    }
}
