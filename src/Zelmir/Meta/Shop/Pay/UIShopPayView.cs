/*
 * Fills the tab once at its start, group by group in their configured order; every id in a group
 * must have a PayShopItem row, or the lookup throws.
 */
namespace Zelmir;

/// <summary>The tab of the diamond packs.</summary>
public sealed class UIShopPayView : UIShopView
{
    protected override void Started()
    {
        foreach (var group in Configs.ShopPay.list.OrderBy(group => group.order))
        {
            var parent = AddGroup(group.name);
            foreach (var id in group.goods)
            {
                var cell = ResourceManager.Instance.LoadSceneNode(UIDef.ShopPayItem, parent)!;
                cell.Require<UIPayShopItem>().Init(Configs.PayShopItem.map[id]);
            }
        }
    }
}
