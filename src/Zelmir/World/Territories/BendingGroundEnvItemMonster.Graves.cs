/*
 * Rebuilds the tombstones from the fallen in the player's record, and switches the revenge marker
 * as the revenge begins and expires. Becoming visible leads to RequestGraveList, which asks the
 * server and then calls UpdateGraves; that call also follows a battle. UpdateRevengeState is
 * polled from the territory's Update and compares the record with inRevenge, so its work is done
 * once per change.
 */
namespace Zelmir;

// The tombstones around a territory, and the marker of the player's revenge.
public sealed partial class BendingGroundEnvItemMonster
{
    public const float GraveSelectDistance = 3.1f;
    public const float GraveOffsetDistance = 1.5f;

    private Node? revengeGetEffect;

    public List<BendingGroundGrave> graveList { get; } = [];

    /// <summary>Whether the revenge marker is shown.</summary>
    public bool inRevenge { get; private set; }

    public bool IsRevengeRunning => Record.curRevengeLevelId == config.id && Now < Record.curRevengeInfo.expireTime;

    /// <summary>Random spots on rings that begin far enough out for a tombstone to be read without starting the fight.</summary>
    public static List<Vector3> LayOutGraves(float enterDistance, float graveRange, int count)
    {
        // A tombstone can be selected from 3.1 away, so even the nearest ring is readable from
        // outside enterDistance.
        var inner = enterDistance + GraveSelectDistance;
        var rings = Math.Max((int)MathF.Ceiling((graveRange - inner) / GraveOffsetDistance), 1);
        // For distances 5 and 12, inner is 8.1, which gives 3 rings of 34 slots, 1.3 apart. Slot
        // 40 is then the seventh spot of the second ring, at radius 9.4.
        var perRing = (int)MathF.Ceiling(MathF.Tau * inner / GraveOffsetDistance);

        // Without room for a second ring, what overflows the first must not be put inside it.
        var spacing = graveRange > inner ? (graveRange - inner) / rings : GraveOffsetDistance;
        // Grows to count when the rings are too few, so the result has count spots, with the
        // surplus on rings further out.
        var slots = Enumerable.Range(0, Math.Max(rings * perRing, count)).ToArray();
        Rng.Source.Shuffle(slots);
        return [.. slots.Take(count).Select(slot =>
        {
            var (sin, cos) = MathF.SinCos(slot % perRing * MathF.Tau / perRing);
            return new Vector3(cos, 0, sin) * (inner + (slot / perRing * spacing));
        })];
    }

    public override void UpdateSelectedStateAfterBattle() => UpdateGraves();

    public override IGrave? CheckGraveSelect(Vector3 playerPos)
    {
        var local = viewContainer.ToLocalPoint(playerPos);
        // Beyond this distance no spot within graveRange can be close enough, so the list need not
        // be searched.
        if (local.Length() > itemConfig.graveRange + GraveSelectDistance)
        {
            return null;
        }

        foreach (var grave in graveList)
        {
            if (Vector3.Distance(grave.localPosition, local) < GraveSelectDistance)
            {
                return grave;
            }
        }

        return null;
    }

    public async Task RequestGraveList()
    {
        if (itemConfig.revengeBuffs.Count == 0 || itemConfig.graveCount <= 0)
        {
            return;
        }

        var reply = await RoleService.ZelmirMapItemTriggerEnter(new Role_ZelmirMapItemTriggerEnter { levelId = config.id });
        // The view may have been destroyed during the wait.
        if (reply.code == 0 && viewContainer.Exists())
        {
            UpdateGraves();
        }
    }

    public void UpdateGraves()
    {
        // The old tombstones go even if none replace them, and those that remain due get new
        // random spots.
        RemoveGraves();
        if (!isVisible || itemMonsterState == ItemMonsterState.Occupied
            || !Record.revengeInfo.TryGetValue(config.id, out var fallen))
        {
            return;
        }

        foreach (var (info, spot) in fallen.Values.Zip(LayOutGraves(config.distance, itemConfig.graveRange, fallen.Count)))
        {
            var grave = new BendingGroundGrave();
            grave.SetData(this, viewContainer, info, spot);
            graveList.Add(grave);
        }
    }

    public void RemoveGraves()
    {
        graveList.ForEach(grave => grave.Clear());
        graveList.Clear();
    }

    public void UpdateRevengeState()
    {
        if (IsRevengeRunning == inRevenge)
        {
            return;
        }

        inRevenge = !inRevenge;
        revengeGetEffect ??= Load(UIDef.GroundMonsterItemRevengeEffect);
        // The marker is loaded at the first change and from then on merely shown or hidden.
        revengeGetEffect?.Active = inRevenge;
        if (inRevenge)
        {
            SetKilledEffect(false);
        }
        else if (itemMonsterState is ItemMonsterState.Killed or ItemMonsterState.RevengeReady)
        {
            // The territory returns to its won look; a free camp or a running mine keeps what it
            // shows.
            ClearMonsters();
            SetKilledEffect(true);
        }
    }
}
