/*
 * Follows the hammer through its states: thrown out, coming back, resting on the floor or in the
 * hand, flying with the player, and split into three pieces. The battle is made with the hammer
 * already handed over, and the constructor adds two steps before each test. Tests steer it by the
 * HUD's two buttons or by upgrades and wait for a state rather than a fixed time where the moment
 * varies. Rise is the shared way into the air for the flight tests.
 */
namespace Battle.Tests;

public sealed class HammerTests : IDisposable
{
    private const string Flight = "御锤飞行";
    private const string Split = "一分为三";

    private readonly BattleStage battle = BattleStage.Carrying(BattleGlobal.WeaponHammer);

    public HammerTests() => battle.Step(2);

    /// <summary>
    /// Looks the hammer up afresh at each use and throws unless there is exactly one, so using it
    /// also checks the count. Tests with two hammers index the list instead.
    /// </summary>
    private BulletStateHammer Hammer => battle.Flying<BulletStateHammer>().Single();

    private List<BulletStateHammerPiece> Pieces => battle.Flying<BulletStateHammerPiece>();

    private UIBtnHammer Button => battle.Hud.btnHammer;

    private UIBtnHammerFly FlyButton => battle.Hud.btnHammerFly;

    public void Dispose() => battle.Dispose();

    [Theory]
    [InlineData(0.5, 15)]
    [InlineData(1.5, 25)]
    [InlineData(5, 40)]
    public void ItIsCalledBackAndThrownFasterForALongerHold(double hold, float speed)
    {
        battle.Run(0.5);
        Assert.Equal(("召回", false), (Button.texState.Text, FlyButton.Node.Active));
        battle.Tap(Button);
        // Waits for both the label and the state, since pressing before the hammer is in the hand
        // would not start a charge.
        battle.RunUntil(() => Button.texState.Text == "蓄力" && Hammer.GetState() == HammerState.StayPlayer, within: 4);

        battle.Press(Button.Node.Rect.ScreenCenter);
        battle.Run(hold);
        battle.Screenshot("hammer-charging");
        // Even the longest hold, 5 seconds, must not throw the hammer by itself; the release does
        // that.
        Assert.Equal(HammerState.StayPlayer, Hammer.GetState());
        battle.Release();

        Assert.Equal(HammerState.Out, Hammer.GetState());
        Assert.Equal(speed, Hammer.speed, 0.5);
    }

    [Fact]
    public void AnUpgradeChosenWhileItRestsInTheHandPutsItsEffectOnIt()
    {
        battle.Run(0.5);
        battle.Tap(Button);
        battle.RunUntil(() => Hammer.GetState() == HammerState.StayPlayer, within: 4);
        var effect = battle.Add(new EffectConfig { type = EffectsType.knifeTrail, path = BattleStage.PlainLook }).id;
        var card = battle.Add(new LvUpBuff { weaponType = BattleGlobal.WeaponHammer, maxLevel = 1, weight = 100, effect = effect });

        battle.Manager.GrantLvUpBuff(card, Hammer.weapon);

        // The hammer hangs on something other than the bullets' container while it is held, which
        // proves that the card met it in the hand.
        Assert.NotEqual(battle.Manager.BulletContainer, Hammer.Node.Parent);
        Assert.Single(Hammer.viewObjTrans!.Children, child => child.Name.StartsWith("CharShadow"));
    }

    [Fact]
    public void AfterThreeHitsItComesBackToTheFloor()
    {
        CharState[] monsters = [battle.Dummy(0, 3), battle.Dummy(3, 2), battle.Dummy(-2, 3)];
        battle.RunUntil(() => Hammer.GetState() == HammerState.BackToFloor, within: 6);
        // The hammer's hp counts the hits it has left, so the difference is the number it has
        // spent.
        Assert.Equal(3, Hammer.model.hitTimes - Hammer.hp);
        // Each hit takes 16, so three take 48. The sum is compared because it does not matter
        // which monsters were struck.
        Assert.Equal(3 * 16, monsters.Sum(monster => 100 - monster.resource.hp));

        battle.RunUntil(() => Hammer.GetState() == HammerState.StayFloor, within: 4);
        battle.Screenshot("hammer-resting");
        Assert.InRange(battle.Player.GroundDistanceTo(Hammer.Position), 0, 1.5f);
    }

    [Fact]
    public void ItLiftsThePlayerAndLandsWithABlow()
    {
        Rise();
        // Placed after the rise, so no earlier throw can have hurt it and the 66 points it loses
        // belong to the flight and its landing.
        var monster = battle.Dummy(0, 3);
        battle.Screenshot("hammer-flying");
        Assert.Equal(("降落", 8), (FlyButton.texState.Text, battle.Player.ViewObject.LocalPosition.Y));

        battle.Tap(FlyButton);
        battle.Run(0.24);
        battle.Screenshot("hammer-landing");
        Assert.Equal((MoveType.ground, 34), (battle.Player.moveType, monster.resource.hp));
        Assert.Equal(("", true), (FlyButton.texState.Text, FlyButton.texCd.Node.ActiveInTree));

        battle.Run(10);
        Assert.False(FlyButton.texCd.Node.ActiveInTree);
    }

    [Theory]
    [InlineData("its time")]
    [InlineData("a level-up")]
    [InlineData("a throw")]
    public void AFlightThatIsCutShortSetsThePlayerDownWithoutABlow(string by)
    {
        Rise();
        switch (by)
        {
            case "its time": Hammer.duration = 0.01f; break;
            case "a level-up": battle.Upgrade("连环锤"); break;
            default: EventDispatcher.Instance.DispatchEvent(EventType.ShootHammer, 0f); break;
        }

        // Looks after every step, because a blow's area could come and go between two checks
        // further apart.
        for (var step = 0; step < 15; step++)
        {
            battle.Step();
            Assert.Empty(battle.Areas);
        }

        Assert.Equal((MoveType.ground, 0), (battle.Player.moveType, battle.Player.ViewObject.LocalPosition.Y));
        // A hammer whose time is up is gone; after the other two endings exactly one remains, and
        // it can be controlled again.
        Assert.Equal(by == "its time" ? [] : [true], battle.Flying<BulletStateHammer>().Select(hammer => hammer.canControl));
    }

    [Fact]
    public void ABattleThatEndsInTheAirLeavesTheCookOnTheGroundAndEmptyHanded()
    {
        Rise();
        battle.Leave();
        battle.Run(0.5);

        Assert.Null(Global.selfPlayerView!.GetInChildren<BulletState>());
        Assert.Equal(0, Global.selfPlayerView.Position.Y, 0.01);
    }

    [Fact]
    public void ThreePiecesGiveBackExactlyOneHammer()
    {
        battle.Upgrade(Split);
        battle.RunUntil(() => Pieces.Count > 0);
        // The three pieces are the only bullets, so the hammer they came from has been removed.
        Assert.Equal(3, battle.Bullets.Count);
        battle.Run(0.5);
        battle.Screenshot("hammer-pieces");

        battle.RunUntil(() => Pieces.Count == 0);
        Assert.Equal((HammerState.StayFloor, true), (Hammer.GetState(), Hammer.canControl));
    }

    [Fact]
    public void ItSplitsOnceItHasSpentTwoSecondsOutOverAllItsThrows()
    {
        battle.Upgrade(Split);
        battle.Step();
        var (stepsOut, throws) = (0, 0);
        for (var step = 0; Pieces.Count == 0; step++)
        {
            Assert.True(step < 1000, "It never splits.");
            var before = Hammer.GetState();
            battle.Step();

            // The step in which it turns back counts nothing towards the split.
            var after = Pieces.Count > 0 ? HammerState.Out : Hammer.GetState();
            // A step counts as out only if the hammer was out before and after it. Going from
            // StayFloor to Out, Out and BackToFloor adds 0, 1 and 0 here, and one throw below.
            stepsOut += before == HammerState.Out && after == HammerState.Out ? 1 : 0;
            throws += before != HammerState.Out && after == HammerState.Out ? 1 : 0;
        }

        // With a single throw the test could not tell a running total from a clock that restarts
        // at each throw.
        Assert.True(throws >= 2, $"{throws} throws");
        // 100 steps of 0.02 seconds make the two seconds.
        Assert.InRange(stepsOut, 99, 101);
    }

    [Fact]
    public void PiecesCalledToFlyMakeOneHammerThatRisesAndTheRestVanish()
    {
        battle.Upgrade(Split);
        battle.Upgrade(Flight);
        battle.RunUntil(() => Pieces.Count > 0);
        battle.Run(1);
        battle.Tap(FlyButton);
        battle.Run(0.6);

        Assert.Equal((HammerState.Fly, 0), (Hammer.GetState(), Pieces.Count));
    }

    [Fact]
    public void OnlyThePiecesOfTheArrivingGroupGather()
    {
        battle.Upgrade(Split);
        // The pause puts the two hammers out of time with each other, so that their pieces do not
        // arrive together.
        battle.Run(1);
        battle.Arm(BattleGlobal.WeaponHammer);
        // Upgrade picks the last weapon of the type, so this card goes to the second hammer.
        battle.Upgrade(Split);
        battle.RunUntil(() => Pieces.Count == 6);

        battle.RunUntil(() => Pieces.Exists(piece => piece.GetState() == HammerState.none));
        // Taken at the first sight of a gathering piece: two of the six, and a change that drew in
        // the other group would raise the number.
        Assert.Equal(2, Pieces.Count(piece => piece.GetState() == HammerState.none));
        battle.RunUntil(() => battle.Flying<BulletStateHammer>().Count == 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASecondHammerSplitsAndJoinsOnlyOnceThePlayerHasLanded(bool isSplit)
    {
        battle.Arm(BattleGlobal.WeaponHammer);
        battle.Upgrade(Split);
        battle.Step(2);
        // Kept as an object, because the hammer is disposed when it splits and could not be found
        // in the list afterwards.
        var second = battle.Flying<BulletStateHammer>()[1];
        // True at once for the unsplit case, which therefore goes into the air with a whole
        // hammer.
        battle.RunUntil(() => !isSplit || Pieces.Count == 3);

        battle.Player.SetMoveType(MoveType.fly);
        battle.Run(12);
        // Twelve seconds are far more than a split or a return needs, yet in the air a whole
        // hammer stays whole and three pieces stay three.
        Assert.Equal((isSplit, isSplit ? 3 : 0), (second.IsDisposed, Pieces.Count));

        battle.Player.SetMoveType(MoveType.ground);
        battle.RunUntil(() => second.IsDisposed && Pieces.Count == 0);
        Assert.Equal(2, battle.Flying<BulletStateHammer>().Count);
    }

    private void Rise()
    {
        battle.Upgrade(Flight);
        battle.Run(0.3);
        Assert.Equal("升空", FlyButton.texState.Text);
        // The call button must still receive a tap at its centre while the fly button is showing.
        Assert.Same(Button.Node, UISystem.TapTarget(Button.Node.Rect.ScreenCenter));
        battle.Tap(FlyButton);
        // The method is bound to the hammer found at this moment and is not looked up again during
        // the wait.
        battle.RunUntil(Hammer.CanLand, within: 5);
        battle.Step();
    }
}
