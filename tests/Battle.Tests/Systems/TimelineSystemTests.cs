/*
 * Checks how timelines fire their nodes, queue, loop and end, mostly by letting a node add a
 * marker buff and counting that buff on the caster. Rows made by `TimelineOf` take their length in
 * seconds, while node times are in ten-thousandths of a second, so 15000 is 1.5 seconds.
 */
namespace Battle.Tests;

public class TimelineSystemTests
{
    private const int AddBuff = 15;

    [Theory]
    [InlineData(1, 1.5)]
    [InlineData(2, 0.75)]
    public void ANodeFiresAtItsTimeOnTheTimelinesOwnClock(float pace, double after)
    {
        using var battle = new BattleStage();
        var mark = battle.Buff().id;
        var row = battle.TimelineOf(1.5f, [15000, AddBuff, mark]);
        // A node with no usable event stands first, and the one behind it must still fire. That
        // one lies at the very end of the timeline, 1.5 of 1.5 seconds, and at pace 2 is reached
        // after 0.75.
        row.nodeData.Insert(0, [0, -1]);

        SceneVariants.CreateTimeline(
            new TimelineObj(DesingerTables.Timeline.CreateTimelineModel(row), battle.Player) { timeScale = pace });

        Assert.Equal(after, battle.RunUntil(() => battle.Player.HasBuffById(mark)), 0.021);
        Assert.False(battle.Manager.timelineSystem.CasterDoingTimeline(battle.Player));
    }

    [Fact]
    public void SingleTimelinesTakeTurnsAndNoneRunsTwiceAtOnce()
    {
        using var battle = new BattleStage();
        var mark = battle.Buff().id;
        TimelineConfig[] rows = [battle.TimelineOf(0.5f, [0, AddBuff, mark]), battle.TimelineOf(0.5f, [0, AddBuff, mark])];
        // The two rows are asked for twice over, as A, B, A, B. At 0.46 seconds A alone has begun.
        // Four turns would take 2 seconds, so a count of 2 after 3 more shows that the repeats
        // were dropped and not queued.
        foreach (var row in rows.Concat(rows))
        {
            row.single = 1;
            SceneVariants.CreateTimeline(row.id, battle.Player);
        }

        battle.Run(0.46);
        Assert.Equal(1, battle.Player.CountBuffs(mark));
        battle.Run(3);
        Assert.Equal(2, battle.Player.CountBuffs(mark));
    }

    [Fact]
    public void ACasterThatDiesInItsOwnEventCostsTheOthersNoStep()
    {
        using var battle = new BattleStage();
        var (doomed, next, mark) = (battle.Dummy(0, 3), battle.Dummy(3, 0), battle.Buff().id);
        var fatal =
            battle.Buff(row => (row.triggerType, row.results) = ([(int)BuffTriggerType.OnCreate], [BattleStage.LoseAllHp]));
        // The doomed caster has one timeline before the fatal one, so its death touches the
        // running timelines while they are being stepped. Both timelines behind them must still
        // fire in that same step.
        SceneVariants.CreateTimeline(battle.TimelineOf(1).id, doomed);
        SceneVariants.CreateTimeline(battle.TimelineOf(0, [0, AddBuff, fatal.id]).id, doomed);
        SceneVariants.CreateTimeline(battle.TimelineOf(1, [0, AddBuff, mark]).id, next);
        SceneVariants.CreateTimeline(battle.TimelineOf(1, [0, AddBuff, mark]).id, next);

        battle.Step();

        Assert.Equal((true, 2), (doomed.dead, next.CountBuffs(mark)));
    }

    [Fact]
    public void AChargingCasterLoopsUntilItLetsGo()
    {
        using var battle = new BattleStage();
        var (player, looped, released) = (battle.Player, battle.Buff().id, battle.Buff().id);
        var model =
            DesingerTables.Timeline.CreateTimelineModel(battle.TimelineOf(1, [1500, AddBuff, looped], [5000, AddBuff, released]));
        player.charging = true;

        // On reaching 0.29 the clock returns to 0.1, so the node at 0.15 fires again every 0.19
        // seconds: at 0.15, 0.34, 0.53, 0.72 and 0.91. The sixth would come at 1.10, after the
        // count is taken, and the node at 0.5 is out of reach until charging ends.
        SceneVariants.CreateTimeline(new TimelineObj(model with { chargeGoBack = new TimelineGoTo(0.29f, 0.1f) }, player));
        battle.Run(1.04);
        Assert.Equal((5, 0), (player.CountBuffs(looped), player.CountBuffs(released)));

        player.charging = false;
        battle.Run(0.5);
        Assert.True(player.HasBuffById(released));
    }

    [Fact]
    public void ADialogueAddsUpItsDelays()
    {
        // After two leading numbers come triples whose third number is the delay before the next
        // line; the last line has none. Delays of 20000 and 5000 put the lines at 0, 2 and 2.5
        // seconds.
        var model = DesingerTables.Timeline.CreateDialogTimelineModel([36, 3, 101, 0, 20000, 102, 1, 5000, 103, 0]);

        Assert.Equal(["0: 30 101 0", "2: 30 102 1", "2.5: 30 103 0"],
            model.nodes!.Select(node => $"{node.timeElapsed}: {string.Join(' ', node.eveParams)}"));
        Assert.Equal(2.5f, model.duration);
    }
}
