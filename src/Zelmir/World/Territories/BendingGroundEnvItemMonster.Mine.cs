/*
 * Shows the ore of an occupied mine and claims its output from the server as it falls due.
 * StateTimeUpdate runs with each Update of the territory, sends at most one claim per retry
 * interval, and calls UpdateInfo once the occupation is claimed to its end.
 */
namespace Zelmir;

// The mine of an occupied territory, and the collecting of its output.
public sealed partial class BendingGroundEnvItemMonster
{
    private const float ClaimRetrySeconds = 5;

    private Node? ore;
    /// <summary>
    /// Negative infinity lets the first due claim go out at once.
    /// </summary>
    private double requestTimer = double.NegativeInfinity;

    private void ShowOre()
    {
        if (itemMonsterState != ItemMonsterState.Occupied)
        {
            Util.DestroySceneNode(ore);
            ore = null;
        }
        else if (ore is null)
        {
            var isGold = Configs.Reward.GetById(itemConfig.occupyReward)?.type == RewardType.coin;
            ore = Load(isGold ? UIDef.CoinOre : UIDef.DiamondOre);
            ore?.Rotation = Quaternion.Identity;
            if (ore?.Find("Sk_Head") is { } head)
            {
                ResourceManager.Instance.LoadSceneNode(isGold ? UIDef.CoinAxe : UIDef.DiamondAxe, head);
            }
        }
    }

    private void StateTimeUpdate()
    {
        if (itemMonsterState == ItemMonsterState.Occupied)
        {
            // An ended mine stays occupied until its last claim is recorded; UpdateInfo then
            // decides the state afresh.
            if (GetLevelInfo() is not { } record || record.lastClaimTime >= record.endTime)
            {
                UpdateInfo();
            }
            else if (IsOutputDue(record) && Clock.RealTime - requestTimer >= ClaimRetrySeconds)
            {
                requestTimer = Clock.RealTime;
                RequestOccupyReward().Forget();
            }
        }

        UpdateRevengeState();
    }

    /// <summary>
    /// Times are in milliseconds and the interval in seconds: 60 means more than 60000 since the
    /// last claim. After the end, the remainder is due whatever the interval.
    /// </summary>
    private bool IsOutputDue(GDMonsterOccupy record) =>
        Now > record.endTime || Now - record.lastClaimTime > itemConfig.occupyRewardInterval * 1000L;

    private async Task RequestOccupyReward()
    {
        var reply = await RoleService.ZelmirMonsterClaim(new Role_ZelmirMonsterClaim { id = config.id });
        if (reply.code != 0 || !itemInfo.Exists())
        {
            return;
        }

        // The rewards fly to the HUD when no page is open over it.
        if (Hud is { curPage: null })
        {
            var label = CameraManager.Instance.camera.WorldToScreen(itemInfo.Node.Position).WithZ(0);
            RewardFlights.ToHud(reply.GetData()?.items, label);
        }

        itemInfo.UpdateInfo();
    }
}
