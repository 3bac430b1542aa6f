/*
 * Moves each drop through two lists: dropList while it lies on the ground, dropCollectingList
 * while it flies to its target. UpdateLogic hands a drop over once the player is within pick-up
 * range. UpdateView then moves the flying drops and, on arrival, removes each from its list,
 * grants its contents and destroys its node. Rewards are paid only at the end of the flight, so
 * drops that ClearAllDrops destroys on the way grant nothing.
 */
namespace BattleField;

/// <summary>Owns the drops: picks up those near the player, flies them in and grants what they carry.</summary>
public sealed class DropSystem
{
    public List<DropState> dropList { get; } = [];

    public List<DropState> dropCollectingList { get; } = [];

    /// <summary>While set, nothing is picked up.</summary>
    public bool debugBlockLogic { get; set; }

    private static BattleManager Battle => BattleManager.Instance;

    public void CreateDrop(int dropID, int amount, Node parent, Vector3 position, int param)
    {
        if (Configs.BattleDropConfig.GetById(dropID) is { } row)
        {
            CreateDrop(new DropInfo(new DropModel(row, amount, param), position), parent);
        }
    }

    public void CreateDrop(DropInfo dropInfo, Node parent)
    {
        // A blueprint that yields no node adds nothing, so dropList holds only drops that were
        // loaded and initialised.
        if (ResourceManager.Instance.LoadSceneNode(dropInfo.model.config.blueprint, parent)?.Require<DropState>() is { } drop)
        {
            drop.InitByDropInfo(dropInfo);
            dropList.Add(drop);
        }
    }

    public void UpdateLogic(float deltaTime)
    {
        if (debugBlockLogic || Battle.SelfPlayer is not { } player)
        {
            return;
        }

        // The list is compacted in place: kept is the next slot to write, and a drop out of reach
        // moves down over those picked up, with the order unchanged. If the second of four drops
        // is picked up, slots 0 to 2 end as the first, third and fourth, and RemoveRange cuts off
        // the leftover slot 3.
        var (place, reach, kept) = (player.Node.Position, player.property.pkg[AttributeType.pickDistance], 0);
        for (var i = 0; i < dropList.Count; i++)
        {
            var drop = dropList[i];
            if (BattleUtils.InRange(place.X, place.Z, drop.dropPosition.X, drop.dropPosition.Z, reach))
            {
                dropCollectingList.Add(drop);
                drop.BeginCollect();
            }
            else
            {
                dropList[kept++] = drop;
            }
        }

        dropList.RemoveRange(kept, dropList.Count - kept);
    }

    public void UpdateView(float deltaTime)
    {
        foreach (var drop in dropList)
        {
            drop.UpdateView(deltaTime);
        }

        for (var i = 0; i < dropCollectingList.Count; i++)
        {
            var drop = dropCollectingList[i];
            if (Fly(drop, deltaTime))
            {
                // Stepping i back lets the drop that slides into this slot have its update in the
                // same frame.
                dropCollectingList.RemoveAt(i--);
                Grant(drop.model);
                drop.Node.Destroy();
                if (dropCollectingList.Count == 0)
                {
                    // The bag closes once the last flight has ended. Closing it earlier would be
                    // undone by Fly, which opens it in each frame for drops that go into the bag.
                    Battle.SelfPlayer?.playerAvatar?.OpenBag(false);
                }
            }
        }
    }

    public void ClearAllDrops()
    {
        foreach (var drop in dropList.Concat(dropCollectingList))
        {
            drop.Node.Destroy();
        }

        dropList.Clear();
        dropCollectingList.Clear();
    }

    /// <summary>True one frame after it has arrived.</summary>
    private static bool Fly(DropState drop, float deltaTime)
    {
        drop.UpdateView(deltaTime);
        drop.collectPassedTime += deltaTime;
        var (progress, target) = (drop.collectPassedTime / drop.collectTotalTime, drop.targetPosition);
        if (drop.model.collectType == DropModel.IntoBag)
        {
            Battle.SelfPlayer?.playerAvatar?.OpenBag(true);
            // Read anew in each frame, so the flight follows a moving target. If the target
            // transform is gone the player's node serves, and without a player the drop's own.
            target = (drop.targetTransform.OrNull() ?? Battle.SelfPlayer?.Node ?? drop.Node).Position;
        }

        drop.Node.Position = Maths.Lerp(drop.dropPosition, target, progress);
        return progress > 1;
    }

    private static void Grant(DropModel drop)
    {
        // A positive param on the drop itself wins over the row's.
        var (row, itemId) = (drop.config, drop.param > 0 ? drop.param : drop.config.param);
        if (row.collectBuff > 0)
        {
            Battle.SelfPlayer?.AddBuff(row.collectBuff);
        }

        switch (row.type)
        {
            case BattleDropType.exp: Battle.mainUI?.CollectExpDrop(drop.amount); break;
            case BattleDropType.coin: Battle.AddCoin(drop.amount); break;
            // With the daily allowance used up no case matches, so no diamonds are added, though
            // the row's buff has been applied by then.
            case BattleDropType.diamond when DiamondsLeftToday() > 0: Battle.AddDiamond(drop.amount); break;
            case BattleDropType.item: Battle.AddGroup(itemId, drop.amount); break;
        }

        // Queues one box group per unit of amount; for other types the condition fails at once.
        for (var i = 0; row.type == BattleDropType.battleBox && i < drop.amount; i++)
        {
            Battle.EnqueueBattleBoxGroup(itemId);
        }

        if (row.type is BattleDropType.item or BattleDropType.battleBox)
        {
            TGAManager.Instance.EventTrack("c_drop_item", new() { ["dropId"] = row.id, ["time"] = Battle.levelTime });
        }
    }

    /// <summary>
    /// The daily limit less the stored daily count and the diamonds of this battle: 100 - 60 - 30
    /// leaves 10. Without a player the limit counts as 0.
    /// </summary>
    private static int DiamondsLeftToday() =>
        (int)(Battle.SelfPlayer?.property.pkg[AttributeType.diamondDailyMax] ?? 0)
        - DataManager.Instance.GetDailyDropDiamond() - Battle.data.diamond;
}
