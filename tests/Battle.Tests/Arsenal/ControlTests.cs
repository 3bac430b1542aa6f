/*
 * Drives the finger weapon by presses on the screen and the pan's skill button by taps, and reads
 * the results from the HUD, the bullets and the monsters' hit points. A held touch lays markers,
 * and letting go turns them into shots; Markers counts those still laid, over all touch inputs.
 * Each test builds its own battle, since the weapons, levels and table rows it needs are chosen
 * while the stage is set up.
 */
namespace Battle.Tests;

/// <summary>The finger's touches and the skill button.</summary>
public class ControlTests
{
    private static readonly Vector2 OnTheField = new(375, 900);

    [Fact]
    public void AHeldTouchLeavesMarkersThatFireOnRelease()
    {
        using var battle = BattleStage.Carrying(BattleGlobal.WeaponFinger);
        var monster = battle.Dummy(2, 5);
        battle.Step(2);
        battle.Press(OnTheField);
        battle.Run(0.5);
        battle.Screenshot("finger-markers");
        Assert.Equal((4, 0, true), (Markers(battle), battle.Bullets.Count, battle.Hud.guideFinger.Exists()));

        battle.Release();
        battle.Run(0.3);
        battle.Screenshot("finger-firing");
        battle.Run(1.5);
        // Once the shots are over, no marker is left and the four of them have cost the monster 20
        // hit points.
        Assert.Equal((0, 80), (Markers(battle), monster.resource.hp));

        battle.Press(OnTheField);
        battle.Run(4);
        // At the earlier pace of 4 markers in half a second, 4 seconds would lay about 32, so 12
        // is the limit for one finger.
        Assert.Equal(12, Markers(battle));
    }

    [Fact]
    public void WithoutAnEnemyAShotEndsOnTheTouchedGroundAndTheStickLeavesNoMarker()
    {
        using var battle = BattleStage.Carrying(BattleGlobal.WeaponFinger);
        battle.Step(2);
        battle.Press(new(375, 300));
        battle.Run(0.3);
        Assert.Equal(0, Markers(battle));
        battle.Release();

        battle.Tap(OnTheField);
        battle.RunUntil(() => battle.Bullets.Count == 1, within: 0.2);
        var (shot, last) = (battle.Bullets[0], Vector3.Zero);
        // The position is noted before each step, so that the loop ends with the last place the
        // shot had while it was still alive.
        for (; !shot.IsDisposed; battle.Step())
        {
            last = shot.Position;
        }

        // Compares in screen space: the shot's last place must project to within 40 units of the
        // touched point.
        Assert.InRange(Vector2.Distance(OnTheField, Camera.Main!.WorldToScreen(last).XY), 0, 40);
    }

    [Fact]
    public void FromLevelTenTheFingerAlsoFiresByItself()
    {
        using var battle = new BattleStage(stage =>
        {
            stage.Pack(BattleGlobal.WeaponFinger);
            stage.Role.weapons[1].lv = 10;
        });
        battle.RunUntil(() => Markers(battle) == 12, within: 10);
        // No shot may leave while the markers are still being laid; firing begins after the
        // twelfth.
        Assert.Empty(battle.Bullets);

        battle.RunUntil(() => battle.Bullets.Count > 0, within: 1);
    }

    [Fact]
    public void EachOfTwoFingersLeavesItsOwnMarkersAndFiresThem()
    {
        using var battle = new BattleStage(stage => stage.Pack(BattleGlobal.WeaponFinger, BattleGlobal.WeaponFinger));
        var monster = battle.Dummy(2, 5, hp: 1000);
        battle.Step(2);
        // The HUD's own touchFire is left out, which leaves one input for each packed finger.
        var inputs = battle.Hud.Node.GetAllInChildren<MainUIBattleTouchFire>().Where(input => input != battle.Hud.touchFire).ToList();
        battle.Press(OnTheField);
        battle.Run(0.5);
        Assert.Equal([4, 4], inputs.Select(input => input.Node.Children.Count));

        battle.Release();
        battle.Run(2);
        // Two fingers with 4 markers each take 40 from 1000, twice the 20 that one finger's 4
        // markers take.
        Assert.Equal((0, 960), (Markers(battle), monster.resource.hp));
    }

    [Fact]
    public void AFingerThatOnlyFiresByItselfTakesNoTouchAndShowsNoGuide()
    {
        using var battle = new BattleStage(stage =>
        {
            stage.Pack(BattleGlobal.WeaponFinger);
            stage.Role.weapons[1].lv = 10;
            Configs.WeaponParam.map[4001].paramKey = "autoFire";
        });
        battle.Step(2);
        battle.Press(OnTheField);
        battle.Run(0.5);
        Assert.Equal((0, false), (Markers(battle), battle.Hud.guideFinger.Exists()));

        battle.RunUntil(() => Markers(battle) == 12, within: 10);
        battle.RunUntil(() => battle.Bullets.Count > 0, within: 1);
    }

    [Fact]
    public void ThePansButtonShieldsThePlayerCoolsDownAndStaysHiddenOnceItsConditionsHaveFailed()
    {
        using var battle = BattleStage.Carrying(BattleGlobal.WeaponPan);
        var button = battle.Hud.btnSkillImmune;
        battle.Tap(button);
        battle.Run(1);
        battle.Hit(battle.Player, 3);
        battle.Step();
        battle.Screenshot("pan-duck");
        Assert.Equal((10, true, false), (battle.Player.resource.hp, button.imgCoolDown.Node.Active, button.imgReady.Node.Active));
        // One of 18 seconds has passed, so 17/18 of the cooldown is left; the tolerance covers the
        // extra step after the hit.
        Assert.Equal(17 / 18f, button.imgFillAmount.FillAmount, 0.01);

        var conditions = Configs.SkillConfig.GetById(10004)!.conditions;
        conditions.Add([(int)ActionCheck.CurrentHP, 3, 5000]);
        // The failing condition has to be in force for a step before it is cleared, or the button
        // would never notice it.
        battle.Step();
        conditions.Clear();
        battle.Step(2);
        Assert.False(button.Node.Active);
    }

    /// <summary>
    /// Counts child nodes, so it holds only as long as the touch inputs have no children but their
    /// markers.
    /// </summary>
    private static int Markers(BattleStage battle) =>
        battle.Hud.Node.GetAllInChildren<MainUIBattleTouchFire>().Sum(input => input.Node.Children.Count);
}
