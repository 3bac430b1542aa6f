/*
 * Fills a monster's settings with powers, buffs, weapons and an action tree drawn from
 * Capabilities rows. RandomPowers walks the configured entries, PowerListOf looks up each row, and
 * DrawFrom grants it directly or treats its powers as ids of further rows. Grant does the writing,
 * adding to the lists already in the settings. Bad entries are logged and skipped, so the others
 * still take effect.
 */
namespace BattleField;

public sealed partial class MobSpawnSystem
{
    /// <summary>
    /// Cast from the row's powerListType, so the order of the members has to match the numbers in
    /// the config.
    /// </summary>
    private enum PowerListType { Powers, Nodes, NodeOnly }

    /// <summary>Draws powers, buffs, weapons and perhaps an action tree for a monster.</summary>
    /// <param name="powerCfgList">Entries [count, capabilities row]; a count of 0 takes all.</param>
    /// <param name="monsterAi">Changed only when a tree is drawn; the last one stands.</param>
    public static void RandomPowers(List<List<int>>? powerCfgList, ref MonsterCfgInfo monsterCfgInfo, ref int monsterAi)
    {
        if (!ValidatePowerListInput(powerCfgList))
        {
            return;
        }

        monsterCfgInfo.useMeshSum = 0;
        foreach (var entry in powerCfgList!)
        {
            // Values after the first two are ignored; an entry with fewer is logged and the loop
            // goes on.
            if (entry is not [var count, var id, ..])
            {
                LogUtil.LogError("Invalid power config format: needs [count, powerListId]");
            }
            else if (PowerListOf(id) is { } row)
            {
                DrawFrom(row, count, ref monsterCfgInfo, ref monsterAi);
            }
        }
    }

    public static bool ValidatePowerListInput(List<List<int>>? powerList) =>
        powerList is { Count: > 0 } || Refuse("Invalid powerList input: null or empty");

    public static bool ValidatePowerListConfig(Capabilities? powerConfig, int powerListId) => powerConfig is null
        ? Refuse($"Power list config not found for ID: {powerListId}")
        : powerConfig.powers.Count > 0 || Refuse($"Power list is empty for ID: {powerListId}");

    /// <summary>Up to that many distinct indexes in the order of their drawing; for a count of 0, all of them in order.</summary>
    public static List<int> GetRandomIndexList(int indexCount, int count) =>
        count == 0 ? [.. Enumerable.Range(0, indexCount)] : Draw([.. Enumerable.Range(0, indexCount)], count);

    public static List<int> GetRandomPowersFromList(List<int> availablePowers, int count)
    {
        // Draws from a copy, because Draw empties the list it is given. Here a count of 0 yields
        // nothing, whereas GetRandomIndexList takes it to mean all.
        var drawn = Draw([.. availablePowers], count);
        if (drawn.Count < count)
        {
            LogUtil.LogError($"Requested {count} powers but only {drawn.Count} were available");
        }

        return drawn;
    }

    public static List<int> GetRandomPowersFromNodes(List<int> nodeList, int count, ref int monsterAi)
    {
        var powers = new List<int>();
        foreach (var id in GetRandomPowersFromList(nodeList, count))
        {
            if (Configs.Capabilities.GetById(id) is { powers.Count: > 0 } node)
            {
                powers.AddRange(node.powers);
                // A node without trees keeps the earlier choice; among several with trees the last
                // one drawn decides.
                monsterAi = node.ai.Count > 0 ? Rng.Pick(node.ai) : monsterAi;
            }
            else
            {
                LogUtil.LogError($"Invalid power node config for ID: {id}");
            }
        }

        return powers;
    }

    private static bool Refuse(string error)
    {
        LogUtil.LogError(error);
        return false;
    }

    /// <summary>
    /// Only a missing row is refused and logged. A row without powers passes, so Grant can still
    /// apply its buffs, weapons and tree.
    /// </summary>
    private static Capabilities? PowerListOf(int id) =>
        Configs.Capabilities.GetById(id) is var row && (row is not null || ValidatePowerListConfig(row, id)) ? row : null;

    private static List<int> Draw(List<int> pool, int count)
    {
        var drawn = new List<int>();
        while (drawn.Count < count && pool.Count > 0)
        {
            // Removing what was drawn prevents repeats: from [7, 8, 9], drawing index 1 twice
            // gives 8 and then 9. The loop ends early when the pool runs out.
            var index = Rng.Range(0, pool.Count);
            drawn.Add(pool[index]);
            pool.RemoveAt(index);
        }

        return drawn;
    }

    private static void DrawFrom(Capabilities row, int count, ref MonsterCfgInfo settings, ref int monsterAi)
    {
        switch ((PowerListType)row.powerListType)
        {
            case PowerListType.Powers:
                Grant(row, count, ref settings, ref monsterAi);
                break;
            case PowerListType.Nodes:
                // The count limits the nodes, not their powers: a count of 2 on a row of 5 picks
                // two nodes, and each is granted whole through the 0 passed to Grant. A node's own
                // powerListType is not looked at, so nesting stops here.
                foreach (var index in GetRandomIndexList(row.powers.Count, count))
                {
                    if (PowerListOf(row.powers[index]) is { } node)
                    {
                        Grant(node, 0, ref settings, ref monsterAi);
                    }
                }

                break;
            case PowerListType.NodeOnly:
                LogUtil.LogError($"配置错误， PowerList Id = {row.id}，powerListType=2");
                break;
        }
    }

    private static void Grant(Capabilities row, int count, ref MonsterCfgInfo settings, ref int monsterAi)
    {
        foreach (var index in GetRandomIndexList(row.powers.Count, count))
        {
            // A power the monster already has is skipped but still uses up a draw, so fewer than
            // count may be added.
            if (!settings.powerIds.Contains(row.powers[index]))
            {
                settings.powerIds.Add(row.powers[index]);
                // Added together with the id, which keeps both lists in step. The rate belongs to
                // the power's place in the row, not to the order of drawing; with 3 powers and 1
                // rate, indexes 1 and 2 get OwnHp.
                settings.powerHpRates.Add(index < row.powerHpRate.Count ? row.powerHpRate[index] : MonsterPowerItem.OwnHp);
            }
        }

        // From here on the row's extras apply in full, however few powers were drawn.
        settings.useMeshSum += row.useMesh;
        settings.buffs.AddRange(row.buffs);
        settings.weapons.AddRange(row.weapons);
        // Drawing a tree id of 0 leaves the earlier choice in place.
        monsterAi = row.ai.Count > 0 && Rng.Pick(row.ai) is > 0 and var tree ? tree : monsterAi;
    }
}
