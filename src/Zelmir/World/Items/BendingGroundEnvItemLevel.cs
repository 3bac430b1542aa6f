/*
 * Keeps a level site's floating label and the HUD's level panel in step with the item. The label
 * is loaded with the view and refreshed by UpdateInfo, while selecting and deselecting show and
 * clear the panel.
 */
namespace Zelmir;

/// <summary>A chapter's level site, with its progress label. It opens the level panel while the player is in it.</summary>
public sealed class BendingGroundEnvItemLevel : BendingGroundEnvItem
{
    private Animator? animator;
    private Node? nodeEffects;

    public GroundMapItemLevelInfo? itemInfo { get; private set; }

    public override void LoadOtherView()
    {
        itemInfo ??= ResourceManager.Instance.LoadSceneNode(UIDef.GroundMapItemLevelInfo, viewContainer)
            ?.Get<GroundMapItemLevelInfo>();
        // Cancels the turn that the container takes from config.degree.
        itemInfo?.Node.Rotation = Quaternion.Identity;
        itemInfo?.SetData(config);
        animator = itemView?.GetInChildren<Animator>(includeInactive: true);
        nodeEffects = itemView?.Find("Effects");
    }

    public override void UpdateInfo()
    {
        // The base goes first, since it may unlock the item and so change IsLive.
        base.UpdateInfo();
        itemInfo?.Node.Active = IsLive;
        if (IsLive)
        {
            itemInfo?.SetData(config);
        }
    }

    public override void SetSelected()
    {
        base.SetSelected();
        Hud?.levelItemInfo.ShowMapItemInfo(this);
    }

    public override void SetDeselected()
    {
        base.SetDeselected();
        Hud?.levelItemInfo.ClearMapItemInfo();
    }

    /// <summary>
    /// The HUD is a new one after a battle, so its panel must be filled again although the
    /// selection itself never ended.
    /// </summary>
    public override void UpdateSelectedStateAfterBattle() => Hud?.levelItemInfo.ShowMapItemInfo(this);

    public override void UpdateSelectedView(bool isSelected)
    {
        AnimateWhileSelected(animator, isSelected);
        nodeEffects?.Active = isSelected;
    }
}
