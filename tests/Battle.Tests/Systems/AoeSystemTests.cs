/*
 * Checks how areas tick, whom their scripts hear of, what a removal in the middle of a pass does,
 * and how a launcher's values combine with the row's. Each test lays areas in a battle of its own
 * and steps on by 0.02 s. Scripts are replaced on the laid area's model before the first step,
 * since that step already reports entries and creation.
 */
namespace Battle.Tests;

public class AoeSystemTests
{
    /// <summary>
    /// The counts fit ticks at whole multiples of the tick time before the end, with none at the
    /// end itself: 2 s by 0.5 s gives 3. At 0.05 s only each 0.1 s meets a step of 0.02 s, so 9 and
    /// not 19.
    /// </summary>
    [Theory]
    [InlineData(2, 0.5f, 3)]
    [InlineData(1, 0.05f, 9)]
    [InlineData(120, 0.5f, 239)]
    public void TicksAreCountedBackFromTheEndAndNoneIsLost(float duration, float tickTime, int ticks)
    {
        using var battle = new BattleStage();
        var counted = 0;
        battle.Lay(battle.Zone(row => (row.duration, row.tickTime) = (duration, tickTime))).model.onTick = _ => counted++;

        var lived = battle.RunUntil(() => battle.Areas.Count == 0, within: duration + 1);

        Assert.Equal((ticks, duration), (counted, Math.Round(lived, 3)));
    }

    [Fact]
    public void ScriptsHearOfComingsAndGoingsInOrder()
    {
        using var battle = new BattleStage();
        var (stayer, walker, flyer) = (battle.Dummy(0, 9), battle.Dummy(2, 9), battle.Dummy(0, 8));
        (stayer.Node.Name, walker.Node.Name) = ("stayer", "walker");
        flyer.SetMoveType(MoveType.fly);
        var area = battle.Lay(battle.Zone(row => row.targetMoveType = 1), 0, 9);
        List<string> heard = [];
        area.model.onCreate = _ => heard.Add("create");
        area.model.onRemoved = _ => heard.Add("removed");
        area.model.onChaEnter = (_, who) => heard.AddRange(who.Select(one => $"+{one.Node.Name}"));
        area.model.onChaLeave = (_, who) => heard.AddRange(who.Select(one => $"-{one.Node.Name}"));

        // The edge counts as inside and the walker's own radius is not added: at 2 it stays in, at
        // 2.1 it leaves, at 1 it is back.
        foreach (var x in new[] { 2, 2, 2.1f, 1 })
        {
            walker.ForceSetPosition(new Vector3(x, 0, 9));
            battle.Step();
        }

        SceneVariants.RemoveAoE(area, true);

        Assert.Equal("+stayer +walker create -walker +walker removed -stayer -walker", string.Join(' ', heard));
    }

    [Fact]
    public void AnAreaThatRemovesAnotherSkipsNone()
    {
        using var battle = new BattleStage();
        AoeState[] areas =
            [battle.Lay(battle.Zone()), battle.Lay(battle.Zone()), battle.Lay(battle.Zone()), battle.Lay(battle.Zone())];
        // Both removals happen while the pass is running; a survivor that was skipped would show
        // an elapsed time of 0, one stepped twice 0.04.
        areas[1].model.onCreate = _ => SceneVariants.RemoveAoE(areas[0], true);
        areas[2].model.onCreate = self => SceneVariants.RemoveAoE(self, true);

        battle.Step();

        Assert.Equal([(areas[1], 0.02f), (areas[3], 0.02f)], battle.Areas.Select(area => (area, area.timeElapsed)));
    }

    [Fact]
    public void ALauncherScalesTheAreaAndLiftsOnlyItsView()
    {
        using var battle = new BattleStage();
        var row = battle.Zone(
            zone => (zone.radius, zone.viewScale, zone.hitBack, zone.blueprintPath) = (1.5f, 2, 1, BattleStage.PlainLook));
        var launcher = AoeLauncher.CreateById(row.id, 1, null, null, null, new Vector3(1, 1.5f, 2), 0, 0, 2, 2.5f)!;
        launcher.extraDamageRatio = 0.5f;

        SceneVariants.CreateAoE(launcher);
        SceneVariants.CreateAoE(AoeLauncher.CreateById(-1, 1, null, null, null, default, 0, 0, 1, 0));

        var area = battle.Areas.Single();
        // The scale of 2 turns radius 1.5 into 3 and view scale 2 into 4, but leaves the push at
        // 1; the launcher's 2.5 s replaces the row's 1 s.
        Assert.Equal(
            (3, 4, 2.5f, 1, 0.5f), (area.radius, area.viewScale, area.duration, area.model.hitBack, area.model.damageRatio));
        Assert.Equal((0, 1.5f), (area.Node.Position.Y, area.Node.Children.Single().Position.Y));
    }
}
