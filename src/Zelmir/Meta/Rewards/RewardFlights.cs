namespace Zelmir;

/// <summary>Sends claimed coins and diamonds flying to their counters on the world's HUD.</summary>
public static class RewardFlights
{
    /// <param name="beneathPanels">
    /// For flights from the world or from the HUD itself: they pass beneath the HUD's panels, such as the main task's, and do
    /// not cover their text. A flight from a window in front of the HUD must stay in front of it.
    /// </param>
    public static void ToHud(IEnumerable<GDRewardItem>? rewards, Vector3 start, bool beneathPanels = false)
    {
        if (rewards is null || !MainUIZelmir.CheckNotNull())
        {
            return;
        }

        var hud = MainUIZelmir.Instance;
        foreach (var reward in rewards)
        {
            var counter = reward.itemType == (int)RewardType.coin ? hud.imgCoin : hud.imgDiamond;
            UIManager.Instance.ShowRewardEffectMainZelmir(reward, start, counter.Node, beneathPanels ? hud.Node : null);
        }
    }
}
