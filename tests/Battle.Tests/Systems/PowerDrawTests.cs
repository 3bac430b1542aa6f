/*
 * Checks how `MobSpawnSystem.RandomPowers` merges the `Capabilities` rows named by its entries,
 * each a count and a row id, into one monster's configuration and its tree.
 */
namespace Battle.Tests;

public class PowerDrawTests
{
    [Fact]
    public void EntriesAddUpWithoutRepeatingAPowerAndTheLastTreeStands()
    {
        using var battle = new BattleStage();
        var plain = battle.Add(new Capabilities { powers = [1, 2], powerHpRate = [0.5f], buffs = [11], ai = [5], useMesh = 1 });
        var node =
            battle.Add(new Capabilities { powers = [2, 3], powerHpRate = [0.7f, 0.9f], weapons = [21], ai = [7], useMesh = 2 });
        // With `powerListType` 1 the powers are ids of further rows, and this row's own buffs, ai
        // and mesh go unused. The entry asks for 5 where one row is listed, and that row is taken
        // once.
        var nodes = battle.Add(new Capabilities { powerListType = 1, powers = [node.id], buffs = [12], ai = [9], useMesh = 4 });
        var treeless = battle.Add(new Capabilities { ai = [0] });
        var (drawn, tree) = (MonsterCfgInfo.One(), 0);

        MobSpawnSystem.RandomPowers([[0, plain.id], [5, nodes.id], [0, treeless.id]], ref drawn, ref tree);

        // Power 2 comes twice and keeps its first rate, -1 for the one that was missing; 0.7 goes
        // with the repeat. The ai of 0 leaves tree 7 standing.
        Assert.Equal([(1, 0.5f), (2, -1), (3, 0.9f)], drawn.powerIds.Zip(drawn.powerHpRates));
        Assert.Equal((11, 21, 3, 7), (drawn.buffs.Single(), drawn.weapons.Single(), drawn.useMeshSum, tree));
    }

    [Fact]
    public void ABrokenEntryIsReportedAndTheDrawGoesOn()
    {
        using var battle = new BattleStage();
        var (forbidden, plain) =
            (battle.Add(new Capabilities { powerListType = 2 }), battle.Add(new Capabilities { powers = [1, 2, 3] }));
        var (drawn, tree) = (MonsterCfgInfo.One(), 0);

        var errors = battle.TakeErrors(
            () => MobSpawnSystem.RandomPowers([[1], [1, -1], [1, forbidden.id], [2, plain.id]], ref drawn, ref tree));

        // The entry without an id, the unknown id and the type 2 row give one error apiece, and
        // the last entry still draws 2 of its 3 powers.
        Assert.Equal((3, 2), (errors.Count, drawn.powerIds.Distinct().Count()));
    }
}
