namespace Zelmir;

/// <summary>Sends claimed coins and diamonds flying to their counters on the world's HUD.</summary>
public static class RewardFlights
{
    public static void ToHud(IEnumerable<GDRewardItem>? rewards, Vector3 start)
    {
        if (rewards is null || !MainUIZelmir.CheckNotNull())
        {
            return;
        }

        var hud = MainUIZelmir.Instance;
        foreach (var reward in rewards)
        {
            var counter = reward.itemType == (int)RewardType.coin ? hud.imgCoin : hud.imgDiamond;
            UIManager.Instance.ShowRewardEffectMainZelmir(reward, start, counter.Node);
        }
    }
}
