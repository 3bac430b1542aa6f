namespace Common;

// Rewards that fly from where they were earned to their counter.
public sealed partial class UIManager
{
    private const string CounterBumpState = "Idle";

    /// <summary>Flies coins or diamonds to the target; any other reward shows nothing.</summary>
    /// <param name="onAttactor">Runs for each particle that arrives.</param>
    public void ShowRewardEffect(GDRewardItem reward, Vector3 startPos, Node target, Action? onAttactor = null)
    {
        var particles = Configs.RewardParticles.ins;
        if (reward.itemType == (int)RewardType.coin)
        {
            Fly(UIDef.EffectCoin, startPos, target, GetMaxAmount(reward.num, particles.coin), onAttactor);
        }
        else if (reward.itemType == (int)RewardType.diamond)
        {
            Fly(UIDef.EffectDiamond, startPos, target, GetMaxAmount(reward.num, particles.diamond), onAttactor);
        }
    }

    public void ShowExperienceEffect(Vector3 startPos, Node target, int amount, Action? onAttactor = null) =>
        Fly(UIDef.EffectExperience, startPos, target, amount, onAttactor);

    /// <summary>Flies a reward to a counter of the world HUD, which bumps once for each particle.</summary>
    public void ShowRewardEffectMainZelmir(GDRewardItem reward, Vector3 startPos, Node target) =>
        ShowRewardEffect(reward, startPos, target, () => target.SafeGetComponent<Animator>()?.Restart(CounterBumpState));

    /// <summary>The value of the largest threshold that the count reaches, or else that of threshold 0.</summary>
    public int GetMaxAmount(long count, IReadOnlyDictionary<int, int> dic) =>
        dic.GetValueOrDefault(dic.Keys.Where(threshold => threshold <= count).DefaultIfEmpty().Max());

    private static void Fly(string path, Vector3 startPos, Node target, int particles, Action? onAttactor)
    {
        // Only an arriving particle sends the effect back to its pool.
        if (particles > 0)
        {
            var effect = PoolManager.Instance.Get(path);
            effect.SetParent(UIRoot.Instance.EffectLayer, keepWorldPose: false);
            effect.Require<UIRewardEffect>().InitPos(startPos, target.Position, onAttactor, particles);
        }
    }
}
