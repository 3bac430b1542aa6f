/*
 * Lays out the rewards of one day as cloned cells and dims them once claimed. Each Refresh
 * discards the earlier cells, so it can be called for any gift in turn.
 */
namespace Zelmir;

/// <summary>One day of a first-charge gift. Its cells fill rows of two; an odd count leaves one alone in the first.</summary>
public sealed class UIOneChargeReward : Component
{
    private const int CellsPerRow = 2;
    private const float FirstRowScale = 0.75f;
    private const float LaterRowScale = 0.65f;
    private const float ClaimedAlpha = 0.5f;

    public required Node objGain;
    public required Image imgBg;
    public required Node[] contents;
    public required UIOneFirstChargeReward oneReward;

    private readonly List<Node> items = [];

    public void Refresh(int firstChargeId, int index, bool gain)
    {
        items.DestroyAll();
        // A gift with fewer days than the window has rows gives an empty list here.
        var rewards = Configs.FirstGift.map[firstChargeId].reward.ElementAtOrDefault(index) ?? [];
        foreach (var (position, rewardId) in rewards.Index())
        {
            // An odd count shifts the cells by one: 3 rewards go to rows 0, 1, 1, and 4 to rows 0,
            // 0, 1, 1. Rows beyond the last container share it.
            var row = (position + (rewards.Count % CellsPerRow)) / CellsPerRow;
            var cell = oneReward.Clone(contents[Math.Min(row, contents.Length - 1)]);
            cell.Node.LocalScale = new Vector3(row == 0 ? FirstRowScale : LaterRowScale);
            cell.Show(rewardId, showEffect: position == 0);
            items.Add(cell.Node);
        }

        objGain.Active = gain;
        imgBg.Node.Active = !gain;
        Array.ForEach(contents, row => row.GetOrAdd<UIGroup>().Alpha = gain ? ClaimedAlpha : 1);
    }
}
