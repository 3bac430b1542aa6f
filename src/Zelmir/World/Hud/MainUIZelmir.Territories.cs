namespace Zelmir;

// What the territories and the task strips need of the HUD.
public sealed partial class MainUIZelmir
{
    public required ZelmirGraveItemInfoUI graveItemInfo;
    public required ZelmirEnvItemMonsterDetailButtonTip envItemMonsterInfoButtonTip;

    /// <summary>A strip for one task, which stays hidden until something fills it.</summary>
    public required UICurTask curTask;

    /// <summary>Flies coins to the coin counter, and anything else to the diamonds', from a point on the screen.</summary>
    public void FlyToCounters(List<GDRewardItem> rewards, Vector3 from)
    {
        foreach (var reward in rewards)
        {
            var counter = reward.itemType == (int)RewardType.coin ? imgCoin : imgDiamond;
            UIManager.Instance.ShowRewardEffectMainZelmir(reward, from, counter.Node);
        }
    }
}
