/*
 * Places one tombstone in the world and links it to the HUD's panel. SetData loads the node and
 * has to come before the other calls. SetSelected hands the grave to the panel, which calls
 * ShowSelectedEffect once the server has answered and RemoveSelectedEffect when it turns to
 * another grave or clears.
 */
namespace Zelmir;

/// <summary>The tombstone of a cook who fell in a territory.</summary>
public sealed class BendingGroundGrave : IGrave
{
    private BendingGroundEnvItemMonster owner = null!;
    private Node? selectedEffect;

    public long roleId { get; private set; }

    public Node? viewObj { get; private set; }

    /// <summary>In the space of the territory's container.</summary>
    public Vector3 localPosition { get; private set; }

    private static ZelmirGraveItemInfoUI? Panel => MainUIZelmir.Instance.OrNull()?.graveItemInfo;

    public void SetData(BendingGroundEnvItemMonster owner, Node parent, GDRevengeInfo graveInfo, Vector3 localPos)
    {
        (this.owner, roleId, localPosition) = (owner, graveInfo.roleId, localPos);
        var path = roleId == DataManager.root.role.id ? UIDef.GroundGraveItemSelf : UIDef.GroundGraveItemOther;
        viewObj = ResourceManager.Instance.LoadSceneNode(path, parent);
        viewObj?.LocalPosition = localPos;
    }

    public void Clear()
    {
        Util.DestroySceneNode(viewObj);
        (viewObj, selectedEffect) = (null, null);
    }

    /// <summary>
    /// The distance counts height as well, and a grave whose node is missing or destroyed is out of
    /// reach.
    /// </summary>
    public bool CheckPlayerIn(Vector3 playerPos) =>
        viewObj.Exists() && Vector3.Distance(playerPos, viewObj.Position) <= BendingGroundEnvItemMonster.GraveSelectDistance;

    public void SetSelected() => Panel?.ShowGraveInfo(owner, roleId, this);

    public void SetDeselected() => Panel?.ClearGraveInfo();

    public void ShowSelectedEffect()
    {
        if (viewObj.Exists())
        {
            // Loaded on first use under the grave's node, then kept and switched by Active, so
            // selecting again loads nothing.
            selectedEffect ??= ResourceManager.Instance.LoadSceneNode(UIDef.UIZelmirItemGraveSelectedEffect, viewObj);
            selectedEffect?.Active = true;
        }
    }

    public void RemoveSelectedEffect() => selectedEffect?.Active = false;
}
