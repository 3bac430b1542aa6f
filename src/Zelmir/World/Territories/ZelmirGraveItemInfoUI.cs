/*
 * Shows one grave at a time and sends the player's like or revenge for it to the server.
 * BendingGroundGrave calls ShowGraveInfo and ClearGraveInfo; the buttons lead to OnClickLike and
 * OnClickRevenge. Requests run unawaited, so the fields may describe another grave by the time a
 * reply comes. Each reply is therefore checked with StillShows, against the ids in its own
 * request, before it touches the panel.
 */
using Veltra.K9v;

namespace Zelmir;

/// <summary>The HUD's panel of the tombstone that the player stands at: who fell, the likes, and the offer of revenge.</summary>
public sealed class ZelmirGraveItemInfoUI : Component
{
    public required Label textDesc;
    public required Image imageAvatar;
    public required Label textLike;
    public required Button btnRevenge;
    public required Label btnRevengeText;
    public required Label textBuffName;

    private int levelId;
    private long roleId;
    private BendingGroundEnvItemMonster graveOwner = null!;
    private BendingGroundGrave? graveItem;
    private bool isDisplay;
    /// <summary>
    /// Set while a like or a revenge is under way, so that the two share one slot; the request for
    /// the grave's details does not set it.
    /// </summary>
    private bool isRequesting;
    private int likeNum;
    private bool liked;

    private static GDZelmirLevel Record => DataManager.root.role.zelmirLevel;

    /// <summary>The panel itself appears only with the server's answer.</summary>
    public void ShowGraveInfo(BendingGroundEnvItemMonster graveOwner, long roleId, BendingGroundGrave grave)
    {
        // The old grave must lose its effect before graveItem is overwritten, as the panel keeps
        // no other reference to it.
        graveItem?.RemoveSelectedEffect();
        (this.graveOwner, graveItem, this.roleId, levelId) = (graveOwner, grave, roleId, graveOwner.config.id);
        (isDisplay, isRequesting, liked) = (true, false, false);
        RequestInfo(new Role_ZelmirShowRevengeInfo { levelId = levelId, roleId = roleId }).Forget();
    }

    public void ClearGraveInfo()
    {
        graveItem?.RemoveSelectedEffect();
        (graveItem, isDisplay, Node.Active) = (null, false, false);
    }

    public void OnClickRevenge()
    {
        // The cases are tried in order: the player's own grave, a revenge that has not expired
        // yet, then the chosen grave's entry in the player's record. Without such an entry the
        // click does nothing.
        if (roleId == DataManager.root.role.id)
        {
            UIManager.Instance.ShowTips("不能给自己复仇");
        }
        else if (Record.curRevengeLevelId > 0 && Record.curRevengeInfo.expireTime >= TimeUtil.ServerTime)
        {
            UIManager.Instance.ShowTips("已领取复仇");
        }
        else if (Record.revengeInfo.GetValueOrDefault(levelId)?.GetValueOrDefault(roleId) is { } grave)
        {
            if (TimeUtil.ServerTime >= grave.expireTime)
            {
                UIManager.Instance.ShowTips("墓碑已过期");
            }
            else if (!isRequesting)
            {
                RequestRevenge(new Role_ZelmirRevengeHelp { levelId = levelId, targetRoleId = roleId }).Forget();
            }
        }
    }

    public void OnClickLike()
    {
        if (!liked && !isRequesting)
        {
            RequestLike(new Role_ZelmirRevengeLike { levelId = levelId, roleId = roleId }).Forget();
        }

        liked = true;
    }

    /// <summary>
    /// False once the panel is destroyed, cleared or turned to another grave. The ids come from the
    /// request: a reply for level 3 is dropped if the panel has moved on to level 4.
    /// </summary>
    private bool StillShows(int territory, long role) => this.Exists() && isDisplay && (levelId, roleId) == (territory, role);

    private async Task RequestInfo(Role_ZelmirShowRevengeInfo request)
    {
        var reply = await RoleService.ZelmirShowRevengeInfo(request);
        if (reply.code != 0 || !StillShows(request.levelId, request.roleId) || reply.GetData() is not { } info)
        {
            return;
        }

        // The effect waits for the answer too, so that it appears together with the panel.
        graveItem?.ShowSelectedEffect();
        Node.Active = true;
        ShowLikes(info.likeNum);
        textDesc.Text = $"{info.name}被{graveOwner.itemConfig.name}击杀！！！";
        // An unknown buff leaves the previous text standing.
        textBuffName.Text = Configs.BuffConfig.GetById(info.buffId)?.name ?? textBuffName.Text;
        // The button is shut only if the running revenge is for this very role, not for another
        // one fallen in the same territory.
        ShowTaken(graveOwner.IsRevengeRunning && Record.curRevengeInfo.roleId == roleId);
    }

    private async Task RequestRevenge(Role_ZelmirRevengeHelp request)
    {
        isRequesting = true;
        var reply = await RoleService.ZelmirRevengeHelp(request);
        isRequesting = false;
        if (!StillShows(request.levelId, request.targetRoleId))
        {
            return;
        }

        if (reply.code != 0)
        {
            UIManager.Instance.ShowTips(reply.error);
            return;
        }

        ShowTaken(true);
        // Makes the territory's owner refresh itself, now that a revenge has been taken on.
        graveOwner.UpdateInfo();
    }

    private async Task RequestLike(Role_ZelmirRevengeLike request)
    {
        isRequesting = true;
        var reply = await RoleService.ZelmirRevengeLike(request);
        isRequesting = false;
        if (reply.code == 0 && StillShows(request.levelId, request.roleId))
        {
            // The new count is worked out here from the last one shown, without asking the server
            // again.
            ShowLikes(likeNum + 1);
        }
    }

    /// <summary>
    /// Also stores the count: ShowLikes(7) sets likeNum to 7 and shows "+7", and the next like
    /// builds on that.
    /// </summary>
    private void ShowLikes(int count) => textLike.Text = $"+{likeNum = count}";

    private void ShowTaken(bool isTaken) =>
        (btnRevenge.Interactable, btnRevengeText.Text) = (!isTaken, isTaken ? "已领取" : "帮复仇");
}
