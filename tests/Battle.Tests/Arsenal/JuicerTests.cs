/*
 * Covers both halves of the juicer: the bullet that drags monsters in and fires them back as
 * juice, and the HUD's cup that fills as monsters die. The battle starts with the juicer handed
 * over, and properties look up the juicer, the cup and the drops afresh at each use. The cup's
 * tests build on Kill, which spawns and kills monsters of one kind, and Fill, which does so for
 * three kinds until the bars add up to 15.
 */
namespace Battle.Tests;

public sealed class JuicerTests : IDisposable
{
    private const int Lemon = 1001;
    private const int Tomato = 1003;
    private const int Cucumber = 1007;
    private const int GreenJuice = 4142;
    private const int RedJuice = 4143;
    private const int AtTheBar = 4152;

    private readonly BattleStage battle = BattleStage.Carrying(BattleGlobal.WeaponJuicer);

    private BulletStateJuicer Juicer => battle.Flying<BulletStateJuicer>().Single();

    private BattleJuice Cup => battle.Hud.battleJuice;

    private DropState[] Drops => [.. Scenes.FindAll<DropState>()];

    public void Dispose() => battle.Dispose();

    /// <summary>
    /// The rows mark the limits: type 0 is eaten at 60 hit points but not at 61, type 1 even at
    /// 800, and type 2 not even at 50.
    /// </summary>
    [Theory]
    [InlineData(0, 60, GreenJuice, 3)]
    [InlineData(0, 61, 0, 0)]
    [InlineData(1, 800, RedJuice, 8)]
    [InlineData(2, 50, 0, 0)]
    public void ItDragsInWhatItMayEatAndFiresItBack(int monsterType, int hp, int bullet, int shots)
    {
        battle.Step();
        battle.Upgrade("破壁马达");
        battle.Step(2);
        var monster = battle.Spawn(battle.DummyRow(hp, row => row.monsterType = monsterType).id, 2.5f, 4);
        battle.RunUntil(() => Juicer.state == BulletStateJuicer.JuicerState.Ready);
        battle.Step();
        Assert.Equal(new Vector3(0, 0, 4), Juicer.Position);

        // A shot is in the list for many steps; the set counts it once.
        HashSet<BulletState> fired = [];
        for (var step = 0; step < 230; step++)
        {
            battle.Step();
            fired.UnionWith(battle.Bullets.Where(one => one is not BulletStateJuicer));
        }

        Assert.Equal(shots > 0, monster.dead);
        // With 0 shots the repeated sequence is empty, so the bullet id of those rows is never
        // compared.
        Assert.Equal(Enumerable.Repeat(bullet, shots), fired.Select(one => one.model.config.id));
    }

    [Fact]
    public void ItHoldsNoMoreShotsThanItsCapAndShowsTheJuiceOfTheLastMeal()
    {
        battle.Step();
        battle.Upgrade("破壁马达");
        battle.Step(2);
        var elite = battle.DummyRow(800, row => row.monsterType = 1).id;
        CharState[] meals = [battle.Spawn(elite, 2.5f, 4), battle.Spawn(elite, -2.5f, 4)];
        battle.RunUntil(() => Juicer.state == BulletStateJuicer.JuicerState.Ready);

        var (most, red) = (0, Juicer.Node.FindDeep("WaterRed")!);
        battle.RunUntil(() => Array.TrueForAll(meals, meal => meal.dead), within: 3);
        for (var step = 0; step < 10; step++, battle.Step())
        {
            // The most shots ever held is what matters, as the juicer may fire between steps. Two
            // meals worth 8 each would make 16, and the cap keeps it at 9.
            most = Math.Max(most, Juicer.ShotsHeld);
            Assert.True(red.Active);
        }

        Assert.Equal(9, most);
    }

    [Theory]
    [InlineData("its time", true)]
    [InlineData("an obstacle", false)]
    [InlineData("its last hit", false)]
    public void HoweverItEndsItTakesItsRingBuffBack(string by, bool bursts)
    {
        battle.Upgrade("果汁吧台");
        battle.Upgrade("爆汁");
        battle.Run(1.5);
        Assert.Equal(0, battle.Player.CountBuffs(AtTheBar));
        battle.Player.ForceSetPosition(new Vector3(1, 0, 2));
        battle.Run(0.56);
        battle.Screenshot("juicer-ring");
        Assert.Equal(1, battle.Player.CountBuffs(AtTheBar));

        // Kept in a local, because the property would throw once the juicer has ended.
        var juicer = Juicer;
        switch (by)
        {
            case "its time": juicer.duration = 0.01f; break;
            case "an obstacle":
                battle.Manager.AddCircleObstacle(
                    new Node("Rock") { Position = juicer.Position }, 1, false, true, BattleGlobal.EnemySide);
                break;
            default:
                juicer.model.onHit = HitScripts.CommonBulletHit;
                battle.Dummy(0, 4);
                break;
        }

        battle.Step(2);
        Assert.Equal((true, 0), (juicer.IsDisposed, battle.Player.CountBuffs(AtTheBar)));
        // Only running out of time brings the burst; an obstacle or the last hit ends the juicer
        // without it.
        Assert.Equal(bursts, battle.Areas.Exists(area => area.model.name == "爆汁"));
    }

    [Fact]
    public void TheCupFillsByColourPaysOutAndRests()
    {
        Kill(Tomato, 6);
        Kill(Lemon, 2);
        battle.Run(0.3);
        battle.Screenshot("juice-flying");
        battle.Run(0.5);
        Assert.Equal([4, 0, 2], Bars());
        // The water stands 13 high when empty and gains 27 over 15 portions, so 6 portions give 13
        // + 10.8 = 23.8.
        Assert.Equal(13 + (27 * 6 / 15f), Cup.water.Node.Rect.Height, 0.01);

        Fill();
        battle.Screenshot("juice-full");
        // The cup is full but has not paid yet; the drop follows within about half a second.
        Assert.Empty(Drops);
        battle.Run(0.52);
        Assert.InRange(Assert.Single(Drops).model.id, 4001, 4003);
        Assert.StartsWith("cd中:11.", Cup.texCd.Text);

        // A kill during the rest adds nothing. The second of waiting is longer than the 0.8
        // seconds that the first juice was given to arrive.
        Kill(Lemon, 1);
        battle.Run(1);
        Assert.Equal([0, 0, 0], Bars());
    }

    [Fact]
    public void ACupThatFillsAsTheBattleEndsPaysNothing()
    {
        Fill();
        battle.Leave();
        // Longer than the payout takes in a running battle, so a late drop would be seen.
        battle.Run(1);

        Assert.Empty(Drops);
    }

    private int[] Bars() => [.. Cup.content.GetAllInChildren<OneJuiceColor>().Select(bar => bar.curAmount)];

    private void Fill()
    {
        // Six of each kind are 18 kills for 15 portions, so the cup fills from any starting level.
        Array.ForEach([Tomato, Lemon, Cucumber], id => Kill(id, 6));
        battle.RunUntil(() => Bars().Sum() == 15, within: 2);
    }

    private void Kill(int monster, int count)
    {
        battle.Step();
        for (var i = 0; i < count; i++)
        {
            // Sets them side by side behind the player: six of them stand at x from -3 to 2.
            battle.Spawn(monster, i - 3, -5).Kill();
        }
    }
}
