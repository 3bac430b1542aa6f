namespace Zelmir;

/// <summary>
/// The HUD's button that hovers by the label of the nearest territory that can be occupied. It goes with the label: where
/// that is left out, too near the camera, off the screen or behind a nearer one, the button would hover by nothing.
/// </summary>
[ExecutionOrder(MapLabelLayout.AfterTheLabels + 1)]
public sealed class ZelmirEnvItemMonsterDetailButtonTip : Component
{
    private BendingGroundEnvItemMonster? item;
    private float distance = float.MaxValue;

    public int itemId => item?.config.id ?? -1;

    public void ShowDetailButton(BendingGroundEnvItemMonster newItem, float newDistance)
    {
        if (newItem == item || newDistance < distance)
        {
            (item, distance, Node.Active) = (newItem, newDistance, true);
        }
    }

    public void HideDetailButton(BendingGroundEnvItem item)
    {
        if (item == this.item)
        {
            Hide();
        }
    }

    public void Hide() => (item, distance, Node.Active) = (null, float.MaxValue, false);

    public void OnClickDetail()
    {
        if (item is { itemConfig.occupyReward: > 0 })
        {
            UIManager.Instance.OpenPopWindow(UIDef.UIZelmirItemMonsterInfoPop, null, item);
        }
    }

    protected override void LateUpdated()
    {
        if (item is { isVisible: true, itemInfo: { IsShown: true } label })
        {
            Node.Position = CameraManager.Instance.camera.WorldToScreen(label.GetInfoButtonPosition()).WithZ(0);
        }
        else
        {
            Hide();
        }
    }
}
