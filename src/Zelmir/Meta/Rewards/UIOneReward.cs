namespace Zelmir;

/// <summary>The reward cell of the screens: icon, quality frame and amount. A tap describes the reward.</summary>
public class UIOneReward : Component
{
    public required Image icon;
    public required Label texAmount;
    public required UICommonSlotWithQuality slotQuality;

    private Action? showTip;

    /// <summary>Draws an id from [id, weight] entries; 0 when there are none.</summary>
    public static int GetRandomItem(List<List<int>> items)
    {
        var rest = Rng.Range(0, items.Sum(entry => entry[1]));
        return items.Find(entry => (rest -= entry[1]) < 0)?[0] ?? 0;
    }

    public void Init(GDRewardItem rewardItem)
    {
        SetSlot(rewardItem.id, (RewardType)rewardItem.itemType, rewardItem.num, rewardItem.ext);
        BindTip(() => UITipsDesc.ShowReward(Node, rewardItem));
    }

    public void Init(int rewardId)
    {
        if (Configs.Reward.GetById(rewardId) is { } reward)
        {
            Fill(reward);
            BindTip(() => UITipsDesc.ShowReward(Node, rewardId));
        }
    }

    public void SetSlot(int id, RewardType type, long amount, int ext)
    {
        Node.Active = true;
        texAmount.Text = type == RewardType.rewardGroup ? "" : $"{amount}";
        if (type == RewardType.rewardGroup)
        {
            icon.Sprite = null;
        }
        else if (RewardLook.Of(type, id, ext) is { } look)
        {
            slotQuality.Node.Active |= type == RewardType.item;
            icon.Sprite = ResourceManager.Instance.LoadSprite(look.Icon);
            if (look.Quality is { } quality)
            {
                slotQuality.InitQuality(quality);
            }
        }

        // An image that has never had a sprite would be drawn as a white square.
        icon.Node.Active = icon.Sprite is not null;
    }

    private void Fill(Reward reward)
    {
        var amount = reward.amount.FirstOrDefault();
        var param = reward.param.FirstOrDefault() ?? [];
        switch (reward.type)
        {
            case RewardType.coin or RewardType.diamond or RewardType.energy or RewardType.rewardGroup:
                SetSlot(0, reward.type, amount, 0);
                break;
            case RewardType.equipment or RewardType.item or RewardType.weaponBag:
                SetSlot(param[0], reward.type, amount, 0);
                break;
            case RewardType.equipmentRandom:
                SetSlot(reward.id, reward.type, amount, RewardLook.GradeOfEquipStep(param[0]));
                break;
            case RewardType.weapon:
                SetSlot(param[0], reward.type, amount, param.ElementAtOrDefault(1));
                break;
        }
    }

    /// <summary>Replaces the listener of the last fill, and leaves those of the cell's owner.</summary>
    private void BindTip(Action listener)
    {
        if (Get<Button>() is not { } button)
        {
            return;
        }

        if (showTip is not null)
        {
            button.Clicked.Remove(showTip);
        }

        button.Clicked.Add(showTip = listener);
    }
}
