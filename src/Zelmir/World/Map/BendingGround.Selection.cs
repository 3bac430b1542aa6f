/*
 * Keeps the selection in step with the player's position. CheckItems first drops a grave or item
 * that no longer holds, then updates the visibility of each item and, while nothing is selected,
 * offers the position to the live ones. At most one of curGrave and curEnvItem is set at a time.
 */
namespace Zelmir;

// The player stands at one item, at one tombstone or at nothing. What is selected is kept until the player leaves it.
public sealed partial class BendingGround
{
    public BendingGroundEnvItem? curEnvItem { get; private set; }

    public IGrave? curGrave { get; private set; }

    private void CheckItems(Vector3 playerPos)
    {
        ReviewGrave(playerPos);
        ReviewItem(playerPos);
        foreach (var item in envItems)
        {
            item.CheckVisible(playerPos, zelmirVisibleDistance);
            // Tested again for each item, so once one is selected the rest only have their
            // visibility updated; where two areas overlap, the earlier in envItems wins.
            if (curGrave is null && curEnvItem is null && item.IsLive)
            {
                TrySelect(item, playerPos);
            }
        }
    }

    private void ReviewGrave(Vector3 playerPos)
    {
        // Without a grave this compares null with false, which does not match, so nothing is
        // deselected.
        if (curGrave?.CheckPlayerIn(playerPos) == false)
        {
            curGrave.SetDeselected();
            curGrave = null;
        }
    }

    private void ReviewItem(Vector3 playerPos)
    {
        if (curEnvItem is not { } item)
        {
            return;
        }

        // A false from CheckPlayerOut is what ends the selection.
        if (item.state != BendingGroundEnvItem.ItemState.active || !item.CheckPlayerOut(playerPos))
        {
            Deselect(item);
        }
        else if (!BattleManager.Instance.IsLoadingBattleOrInBattle() && item.CheckGraveSelect(playerPos) is { } grave)
        {
            // The item goes first, so that both are never selected together.
            Deselect(item);
            Select(grave);
        }
    }

    private void TrySelect(BendingGroundEnvItem item, Vector3 playerPos)
    {
        if (item.CheckGraveSelect(playerPos) is { } grave)
        {
            Select(grave);
        }
        else if (item.CheckPlayerIn(playerPos))
        {
            curEnvItem = item;
            item.SetSelected();
        }
    }

    private void Select(IGrave grave)
    {
        curGrave = grave;
        grave.SetSelected();
    }

    private void Deselect(BendingGroundEnvItem item)
    {
        item.SetDeselected();
        curEnvItem = null;
    }
}
