using Veltra.K9v;

namespace Zelmir;

/// <summary>The tab of the weapon offers. It shows those that are on, and builds itself anew when one begins or ends.</summary>
public sealed class UIShopWeaponView : UIShopView
{
    private const float SecondsBetweenChecks = 5;

    // An offer's card hangs this far below the rectangle that it takes in the layout.
    private const float Overhang = 354;
    private const float Spacing = 366;

    private readonly Dictionary<int, Node> currentShopItem = [];
    private float checkExpireTimer;

    public static bool IsValid(WeaponShopItem cfg) => cfg.IsOpenAt(TimeUtil.ServerTime, Clock.TimeZone);

    protected override void Enabled() => CheckAndRefresh();

    protected override void Updated()
    {
        if ((checkExpireTimer += Clock.Delta) >= SecondsBetweenChecks)
        {
            checkExpireTimer = 0;
            CheckAndRefresh();
        }
    }

    private static IEnumerable<WeaponShopItem> OffersOf(ShopWeapon group) =>
        group.goods.Select(id => Configs.WeaponShopItem.map[id]);

    private void CheckAndRefresh()
    {
        if (Configs.ShopWeapon.list.SelectMany(OffersOf).Any(offer => IsValid(offer) != currentShopItem.ContainsKey(offer.id)))
        {
            groupList.DestroyAll();
            currentShopItem.Clear();
            Init();
        }
    }

    private void Init()
    {
        foreach (var group in Configs.ShopWeapon.list.OrderBy(group => group.order))
        {
            var layout = AddGroup(group.name).Require<Column>();
            (layout.Spacing, layout.Padding) = (Spacing, new Insets(0, 0, 0, Overhang));
            foreach (var offer in OffersOf(group).Where(IsValid))
            {
                var cell = currentShopItem[offer.id] = ResourceManager.Instance.LoadSceneNode(UIDef.ShopWeaponItem, layout.Node)!;
                cell.Require<UIWeaponShopItem>().Init(offer);
            }
        }
    }
}
