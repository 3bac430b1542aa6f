namespace Zelmir;

/// <summary>Shows what the player has just got, one cell after another.</summary>
public sealed class UIPopReward : UIPopWindow
{
    private const float SecondsPerCell = 0.1f;

    public required Node content;
    public required UIOneReward oneReward;

    private List<GDRewardItem>? rewards;

    public override void OnOpened(object? arg)
    {
        base.OnOpened(arg);
        rewards = arg as List<GDRewardItem>;
    }

    public override void PlayShowSound() => SoundManager.Instance.PlayEffectMusic(Configs.Sounds.ins.commonReward);

    public override void OnShowOver()
    {
        base.OnShowOver();

        // The window opens again whenever a pop-up that covered it goes, and must not list its rewards twice.
        Reveal([.. rewards ?? []]).Forget();
        rewards = null;
    }

    private async Task Reveal(List<GDRewardItem> items)
    {
        foreach (var item in items.TakeWhile(_ => this.Exists() && !m_IsClose))
        {
            oneReward.Clone(content).Init(item);
            SoundManager.Instance.PlayEffectMusic(Configs.Sounds.ins.rewardItem);
            await Wait.Seconds(SecondsPerCell);
        }
    }
}
