/*
 * Performs the numbered timeline events one by one and looks at what each does to the battle. An
 * event is a list of integers, its number first and its arguments after, and the stage wraps it in
 * a timeline row and steps once. The Cases table pairs a name with a chain of conditions. Its
 * helpers Does, Plays and Joins return true so that actions and checks can follow one another with
 * &&. Separate tests cover the fan of bullets and events given broken input.
 */
namespace Battle.Tests;

public class TimelineEventTests
{
    private const string Splat = "Assets/GameRes/Sounds/Splat.wav";

    /// <summary>
    /// In event 2 the numbers after the bullet are the count, a value that yields no bullets when
    /// 0, and the gap in degrees. The fan is centred on the heading: four bullets 15 apart start at
    /// 0 - 3 * 15 / 2 = -22.5.
    /// </summary>
    [Theory]
    [InlineData(90, "1", "90")]
    [InlineData(90, "2 3 1 20", "70 90 110")]
    [InlineData(0, "2 4 1 15", "-22.5 -7.5 7.5 22.5")]
    [InlineData(0, "2 3 0 20", "")]
    public void BulletsLeaveInAFanAboutTheHeading(float heading, string eventAndArguments, string headings)
    {
        using var battle = new BattleStage();
        int[] numbers = [.. eventAndArguments.Split(' ').Select(int.Parse)];

        // The bullet's id is only known at run time, so it is spliced in after the event number:
        // "2 3 1 20" becomes [2, id, 3, 1, 20].
        battle.Perform(battle.Dummy(0, 5, heading: heading), [numbers[0], battle.Shot().id, .. numbers[1..]]);

        Assert.Equal(headings, string.Join(' ', battle.Bullets.Select(bullet => MathF.Round(bullet.fireDegree, 1))));
        // The bullets differ in heading only, and all of them start where the caster stands.
        Assert.All(battle.Bullets, bullet => BattleStage.AssertAt(0, 5, bullet.Position));
    }

    /// <summary>Each case performs events with a monster that stands at (0, 5) facing +x, and says what is then true.</summary>
    private static readonly Dictionary<string, Func<BattleStage, CharStateMonster, bool>> Cases = new()
    {
        ["3 moves"] = (b, m) => Does(b, m, [3, 30000, 2000], wait: 0.4) && MathF.Abs(m.Node.Position.X - 3) < 0.31f,
        ["4 shows for a time"] = (b, m) =>
            Does(b, m, [4, Effect(b), 2000, 30000]) && b.Effects.Single().LocalScale.X is > 5.99f and < 6.01f
            && Does(b, m, [17, 0], wait: 0.3) && b.Effects.Count == 0,
        ["5 stops only its own"] = (b, m) => Effect(b) is var id && Does(b, m, [4, id]) && Does(b, m, [5, id])
            && Plays(b, m, [0, 4, id], [1000, 5, id]) && b.Effects.Count == 1,
        ["6 draws a lane"] = (b, m) =>
            Does(b, m, [6, 40000, 9000]) && b.Effects.Single() is { LocalScale.Z: > 3.99f and < 4.01f } lane
            && lane.Name.Contains("Red") && MathF.Abs(lane.Euler.Y - 90) < 0.1f,
        ["7 animates"] = (b, m) => Does(b, m, [7, b.Add(new AnimationConfig { animationName = AnimKey.Appear }).id, 5000])
            && m.animator!.State == AnimKey.Appear,
        ["8 attaches"] = (b, m) => Does(b, m, [8, Effect(b), 3]) && m.effectMap.Values.Single().Parent!.Name == "Sk_Head",
        ["9 detaches"] = (b, m) => Effect(b) is var id && Plays(b, m, [0, 8, id, 99], [1000, 9, id]) && m.effectMap.Count == 0,
        ["10 roots"] = (b, m) =>
            Does(b, m, [10, 0]) && m.totalControlState is { canMove: false, canRotate: true, canUseSkill: true },
        ["11 fixes the gaze"] = (b, m) => Does(b, m, [11, 0]) && m.totalControlState is { canMove: true, canRotate: false },
        ["12 silences"] = (b, m) => Does(b, m, [12, 2]) && m.totalControlState is { canMove: true, canUseSkill: false },
        ["13 sets what it lists"] = (b, m) => Does(b, m, [13, 0, 0, 0]) && Does(b, m, [13, 1])
            && m.totalControlState is { canMove: true, canRotate: false, canUseSkill: false },
        ["14 lays an area"] = (b, m) => Does(b, m, [14, b.Zone().id, 5000, 35000])
            && b.Areas.Single() is { side: 2, radius: > 3.49f and < 3.51f, model.damageRatio: > 0.49f and < 0.51f },
        ["15 buffs for a time"] = (b, m) =>
            Does(b, m, [15, b.Buff().id, 2000]) && m.buffs.Single() is { permanent: false, duration: < 0.2f },
        ["16 teaches, 24 makes forget"] = (b, m) => Does(b, m, [16, BattleGlobal.SkillDash]) && m.skills.Count == 1
            && Does(b, m, [24, BattleGlobal.SkillDash]) && m.skills.Count == 0,
        ["17 protects"] = (b, m) => Does(b, m, [17, 20000]) && Does(b, m, [17, 1000]) && m.immuneTime is > 1.9f and < 2,
        ["18 keeps a distance"] = (b, m) => (m.monsterAI = new CharMonsterAI()) is var mind && Joins(mind, m)
            && Does(b, m, [18, 20000, 50000]) && (MathF.Round(mind.minDistance), MathF.Round(mind.maxDistance)) == (2, 5),
        ["19 speaks"] = (b, m) => Does(b, m, [19, Line(b), -1]) && Does(b, m, [19, Line(b), 100]) && m.queueDialogue.Count == 1,
        ["20 summons"] = (b, m) => Does(b, m, [20, b.DummyRow().id, 2, 20000, 20000]) && b.Manager.GetMonsterCount() == 3,
        ["21 gives a power, 22 takes it"] = (b, m) =>
            Power(b) is var id && Does(b, m, [21, id]) && m.power.GetPowerItem(id) is not null
            && Does(b, m, [22, id]) && m.power.GetPowerItem(id) is null,
        ["23 ends its own stack"] = (b, m) =>
            b.Buff().id is var id && Does(b, m, [15, id]) && Does(b, m, [23, id]) && !m.HasBuffById(id),
        ["25 ends contact"] = (b, m) => Does(b, m, [25, 0]) && !m.canTouch,
        ["26 sounds"] = (b, _) => Does(b, null, [26, b.Add(new AudioConfig { path = Splat }).id])
            && SoundManager.Instance.Node.GetAllInChildren<AudioPlayer>()
            .Any(player => player.Clip?.Name.Contains("Splat") == true),
        ["27 animates a power"] = (b, m) => Power(b, m.monsterViewInfo.blueprint) is var id && Does(b, m, [21, id])
            && Does(b, m, [27, id, b.Add(new AnimationConfig { animationName = AnimKey.Appear }).id])
            && m.power.GetPowerItem(id)!.animator!.State == AnimKey.Appear,
        ["28 summons an entry"] = (b, m) =>
            Does(b, m, [28, b.Add(new LevelWaveMonsterInfoConfig { monsterId = b.DummyRow().id }).id, 1, 20000, 20000])
            && b.Manager.CharList[^1] is CharStateMonster { waveMonsterId: > 0 },
        ["29 commands the lesser"] = (b, m) => new[] { Busy(b, 0), Busy(b, 1), b.Dummy(3, 3) } is var others
            && Does(b, m, [29, Waiting(b), 0])
            && others.Select(other => other.monsterActionAI!.GetActionCount()).SequenceEqual([1, 2, 0]),
        ["30 lets the player speak"] = (b, m) =>
            Does(b, m, [30, Line(b), 1]) && (m.queueDialogue.Count, b.Player.queueDialogue.Count) == (0, 1),
    };

    /// <summary>
    /// Only the names go to xUnit, and Event looks the delegate up again, so an entry added to
    /// Cases becomes a test by itself. The member has to be public and static for MemberData to
    /// find it.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Event(string name)
    {
        using var battle = new BattleStage();

        // The heading of 90 makes +x the way forward, which the cases for moving and for the lane
        // measure. Times and lengths are in ten-thousandths: event 3 with 30000 and 2000 covers 3
        // in 0.2 seconds, so the case waits 0.4. Within a case the && runs the events in order and
        // stops at the first check that fails, and "is var" just names a value and always holds.
        Assert.True(Cases[name](battle, battle.Dummy(0, 5, heading: 90)));
    }

    [Fact]
    public void NoEventFailsOnAShortListAnUnknownRowOrAMissingCaster()
    {
        using var battle = new BattleStage();
        var caster = battle.Dummy(0, 5);
        // Each event runs once with no arguments at all, and once without a caster and with -1 as
        // its first argument. An exception from either would fail the test.
        foreach (var number in DesignerScripts.Timeline.battleFunctions.Keys)
        {
            battle.Perform(caster, number);
            battle.Perform(null, number, -1, 1, 1, 1);
        }

        // These events get a living caster and -1 for the row, so a missing caster cannot be what
        // stops them.
        Array.ForEach([4, 7, 8, 14, 26, 27], number => battle.Perform(caster, number, -1, -1));

        // The exact count makes a newly registered event fail here, as a reminder to give it a
        // case as well.
        Assert.Equal(30, DesignerScripts.Timeline.battleFunctions.Count);
        Assert.Equal((0, 0, 0), (battle.Bullets.Count, battle.Areas.Count, battle.Effects.Count));
        // Single also requires that the unknown bullet is reported once and not several times.
        Assert.StartsWith("FireBullet no bullet config", battle.TakeErrors(() => battle.Perform(caster, 1, -1)).Single());
    }

    /// <summary>
    /// The result is always true and says nothing about success; the condition that follows in the
    /// case has to judge that. Perform already runs one step, so a wait is only needed for effects
    /// that take time.
    /// </summary>
    private static bool Does(BattleStage battle, CharState? caster, int[] data, double wait = 0)
    {
        battle.Perform(caster, data);
        battle.Run(wait);
        return true;
    }

    /// <summary>
    /// Puts several events into one timeline, which matters where an event acts on what its own
    /// timeline made. In the case for event 5, a stop from another timeline leaves the first effect
    /// alone, while the pair played here cancels out, so one effect remains. The second node at
    /// 1000 comes after 0.1 seconds, and the run of 0.3 outlasts the duration of 0.2.
    /// </summary>
    private static bool Plays(BattleStage battle, CharState caster, params int[][] nodes)
    {
        SceneVariants.CreateTimeline(battle.TimelineOf(0.2f, nodes).id, caster);
        battle.Run(0.3);
        return true;
    }

    /// <summary>
    /// The scale of 2 multiplies with the event's own: 30000 stands for 3, which gives the 6 that
    /// the case for event 4 expects.
    /// </summary>
    private static int Effect(BattleStage battle) => battle.Add(new EffectConfig { path = BattleStage.PlainLook, scale = 2 }).id;

    /// <summary>
    /// The case for event 27 passes the monster's own blueprint instead of the plain look, because
    /// it reads the power's animator.
    /// </summary>
    private static int Power(BattleStage battle, string look = BattleStage.PlainLook) =>
        battle.Add(new MonsterPowerConfig { blueprintPath = look }).id;

    /// <summary>
    /// The wait is long enough to be still queued when the case for event 29 counts. That event
    /// hands out a single wait, so a queue of 1 instead of Busy's 2 shows which monster obeyed.
    /// </summary>
    private static int Waiting(BattleStage battle) =>
        battle.Add(new ActionConfig { type = (int)ActionKind.Wait, eventData = [90000] }).id;

    /// <summary>A monster with two actions.</summary>
    private static CharStateMonster Busy(BattleStage battle, int type) =>
        battle.Spawn(battle.DummyRow(
            change: row => (row.monsterType, row.actions) = (type, [Waiting(battle), Waiting(battle)])).id, -3, 3);

    /// <summary>
    /// Wraps InitData so that it can stand in a chain of conditions. It has to come before event
    /// 18, which sets the distances on this mind.
    /// </summary>
    private static bool Joins(CharMonsterAI mind, CharStateMonster monster)
    {
        mind.InitData(monster, monster.charMove);
        return true;
    }

    /// <summary>
    /// The case for event 19 sends two lines, with -1 and with 100 as the last number, and finds
    /// one of them in the queue.
    /// </summary>
    private static int Line(BattleStage battle) =>
        battle.Add(new Dialogue { text = "你好", duration = 1, fontSize = 28, color = "#ffffff", outLineColor = "#000000" }).id;
}
