namespace Zelmir;

/// <summary>The tab of the equipment boxes, which stand two to a row or alone.</summary>
public sealed class UIShopEquipView : UIShopView
{
    private const int HalfRow = 1;
    private const int FullRow = 2;

    protected override void Started()
    {
        foreach (var group in Configs.ShopEquip.list.OrderBy(group => group.order))
        {
            LayOut(group.goods.Select(id => Configs.EquipShopItem.map[id]), AddGroup(group.name));
        }
    }

    private static void LayOut(IEnumerable<EquipShopItem> boxes, Node parent)
    {
        // A half box fills the last free half, even when a full row has come in between.
        Node? freeHalf = null;
        foreach (var box in boxes)
        {
            switch (box.col)
            {
                case HalfRow when freeHalf is not null:
                    Place(box, freeHalf);
                    freeHalf = null;
                    break;
                case HalfRow:
                    var row = ResourceManager.Instance.LoadSceneNode(UIDef.ShopEquipRow2, parent)!;
                    Place(box, row.Children[0]);
                    freeHalf = row.Children[1];
                    break;
                case FullRow:
                    Place(box, ResourceManager.Instance.LoadSceneNode(UIDef.ShopEquipRow1, parent)!);
                    break;
                default:
                    LogUtil.LogError($"装备商店列配置错误: {box.col}");
                    break;
            }
        }
    }

    private static void Place(EquipShopItem box, Node slot)
    {
        slot.Active = true;
        slot.Require<UIEquipShopItem>().Init(box);
    }
}
