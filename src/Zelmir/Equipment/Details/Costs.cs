namespace Zelmir;

/// <summary>What the lines of a price show, and the tips that a tap on a price or an attribute opens.</summary>
internal static class Costs
{
    private const float TipOffset = 30;

    /// <summary>"owned/needed", with the first in red where it falls short.</summary>
    public static string Text(object owned, object needed, bool isEnough) =>
        isEnough ? $"{owned}/{needed}" : $"<color=red>{owned}</color>/{needed}";

    public static void ExplainCoins(Button button) => button.Clicked.Set(() =>
        UITipsDesc.ShowReward(button.Node, new GDRewardItem { itemType = (int)RewardType.coin }, TipOffset));

    public static void ShowItem(UISlotItem cell, int itemId, int count)
    {
        var owned = DataManager.Instance.GetItemAmount(itemId);
        var item = new GDRewardItem { itemType = (int)RewardType.item, id = itemId, num = count };
        cell.Node.Active = true;
        cell.texAmount.Text = Text(owned.ToGMK(), count, owned >= count);
        var icon = Configs.Item.GetById(itemId)?.icon;
        cell.InitSlot(0, itemId, icon, () => UITipsDesc.ShowReward(cell.imgIcon.Node, item, TipOffset));
    }

    public static void ExplainAttribute(OneEquipAttr line, AttributeConfig attribute)
    {
        var button = line.Node.GetInChildren<Button>(includeInactive: true);
        button?.Clicked.Set(() => UITipsDesc.Show(new(button.Node, "属性", attribute.desc, TipOffset)));
    }
}
