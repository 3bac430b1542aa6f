namespace Zelmir;

/// <summary>A reward cell of a first-charge gift, which can shine as its day's chief reward.</summary>
public sealed class UIOneFirstChargeReward : UIOneReward
{
    public required Node objGm;
    public required Node objNormal;

    public void Show(int rewardId, bool showEffect)
    {
        Init(rewardId);
        var isPremium = Configs.Reward.GetById(rewardId) is { param: [[var id, ..], ..] } row
            && RewardLook.IsPremiumWeapon(row.type, id);
        objGm.Active = showEffect && isPremium;
        objNormal.Active = showEffect && !isPremium;
    }
}
