/*
 * Opens the jump game's entry panel when the gate is selected and plays it out on deselection,
 * with uiJump holding the panel in between.
 */
namespace Zelmir;

/// <summary>The jump game's gate, which shows the game's entry panel while the player is in it.</summary>
public sealed class BendingGroundEnvItemJump : BendingGroundEnvItem
{
    private const float ExitTime = 1.2f;

    /// <summary>
    /// Separate from the base's private animator, which is filled only for decorations.
    /// </summary>
    private Animator? animator;
    private Node? uiJump;

    public override void LoadOtherView() => animator = itemView?.GetInChildren<Animator>(includeInactive: true);

    public override void SetSelected()
    {
        base.SetSelected();
        if (Hud is not null)
        {
            uiJump = ResourceManager.Instance.LoadSceneNode(UIDef.UIZelmirJump, UIRoot.Instance.LevelLayer);
            uiJump?.Require<IJumpEntryPanel>().Init(config, itemView ?? viewContainer, ground.playerTrans);
        }
    }

    public override void SetDeselected()
    {
        base.SetDeselected();
        if (uiJump.Exists())
        {
            uiJump.Get<Animator>()?.Play("Exit");
            uiJump.Destroy(ExitTime);
        }

        // Dropped at once, so a gate selected again within the 1.2 seconds gets a new panel while
        // the old one plays out.
        uiJump = null;
    }

    public override void UpdateSelectedView(bool isSelected) => AnimateWhileSelected(animator, isSelected);
}
