/*
 * Checks how the notice of an awakened upgrade shares the screen with wave titles, level-up
 * windows and a pause. Awaken grants knife upgrades until the notice appears, and the tests then
 * let the battle run while they watch the notice's place, its alpha and whether it still exists.
 * Being hidden and being closed are different states here: a hidden notice has an alpha of 0 but
 * lives on and keeps counting its six seconds.
 */
namespace Battle.Tests;

public sealed class AwakeningNoticeTests
{
    private const int Knife = 1;
    private const string WaveTitle = "果园总动员！";

    /// <summary>A wave that begins while a special upgrade is announced raises its title past the notice, not over it.</summary>
    [Fact]
    public void AWaveTitleRisesClearOfTheAwakeningNotice()
    {
        // The second wave begins at three seconds, while the notice from Awaken is still open, so
        // its title and the notice meet on the screen.
        using var battle = new BattleStage(stage =>
        {
            stage.Pack(Knife);
            stage.Level = stage.LevelOf(
                new LevelWaveConfig { beginType = (int)WaveBeginType.Time, beginParam = 0 },
                new LevelWaveConfig { beginType = (int)WaveBeginType.Time, beginParam = 3, desc = WaveTitle });
        });
        var notice = Awaken(battle);
        battle.RunUntil(() => Scenes.Find<UITips>() is not null);
        // The tips node also keeps inactive children, so the title is the one child that is
        // active.
        var toast = Scenes.Find<UITips>()!.Node.Children.Single(copy => copy.Active).Get<Label>()!;
        Assert.Equal(WaveTitle, toast.Text);

        var plate = notice.Node.Find("Plate")!;
        Rect[] covered = [.. new[] { plate, plate.Find("Ribbon")! }.Select(part => part.Rect.ScreenBounds)];
        var hud = battle.Manager.mainUI!;
        Node[] controls =
        [
            hud.mouse.Node, hud.Joystick.Node.FindDeep("Ring")!, hud.imageDashProgress.Node.Parent!, hud.btnPause.Node,
            hud.TextLevelTime.Node, hud.waveList.Node,
        ];
        // Half a pixel is allowed for rounding at the far edges.
        Assert.All(covered, part => Assert.True(
            part is { X: >= 0, Y: >= 0 } && part.Max.X <= Display.Width + 0.5f && part.Max.Y <= Display.Height + 0.5f,
            $"the notice at {part}"));
        Assert.All(controls, control => Assert.All(covered, part =>
            Assert.False(part.Overlaps(control.Rect.ScreenBounds), $"the notice at {part} over {control.Name}")));

        // A thumb put down on it still takes the stick.
        Assert.True(UISystem.HitTest(covered[0].Center)?.IsInside(hud.Joystick.Node), "the notice takes the touch");

        var (start, shot) = (toast.Node.Rect.ScreenBounds.Y, false);
        // Looks at each step rather than at the end alone, since the title moves and could cross
        // the notice midway. It stops as soon as either of them is gone.
        for (; toast.Exists() && notice.Exists(); battle.Step())
        {
            var band = toast.Node.Rect.ScreenBounds;
            Assert.All(covered, part => Assert.False(part.Overlaps(band), $"the wave title at {band} over the notice at {part}"));
            // Takes one picture, once the title has risen more than 100 pixels from where it
            // started.
            if (!shot && band.Y > start + 100)
            {
                battle.Screenshot("battle-special-notice-wave-title");
                shot = true;
            }
        }
    }

    /// <summary>
    /// A level-up that opens while the notice shows is not covered: the notice hides behind it and comes back after it, and
    /// is gone six seconds after it opened all the same.
    /// </summary>
    [Fact]
    public void TheAwakeningNoticeHidesBehindALevelUpAndStillClosesAfterSixSeconds()
    {
        using var battle = new BattleStage(stage =>
        {
            stage.Pack(Knife);
            // Ten experience fill the first level, which is just what the mascot collects below.
            stage.Level.expList = [10];
        });
        // The tuple is evaluated from left to right, so the clock is read after the notice has
        // opened.
        var (notice, opened) = (Awaken(battle), Clock.Time);
        // With a second weapon carried, the level-up first asks which weapon to improve, so two
        // windows follow each other over the notice.
        var peeler = battle.Arm(2);
        battle.Run(1);
        var mascot = battle.Manager.mainUI!.mouse;
        mascot.Collect(10);
        mascot.Trigger();
        // A window that is still opening is on top already; waiting for m_IsShowOver makes sure
        // that it is fully shown.
        battle.RunUntil(() => UIManager.Instance.GetTopPopWindow() is BattleLvUpChooseWeaponController { m_IsShowOver: true });
        var choice = (BattleLvUpChooseWeaponController)UIManager.Instance.GetTopPopWindow()!;
        Assert.True(notice.Exists());
        // Hidden by its alpha alone: the notice has to exist still in order to come back.
        Assert.Equal(0, notice.Node.Get<UIGroup>()!.Alpha);
        battle.Screenshot("battle-special-notice-behind-level-up");

        choice.items.First(card => card.weaponObj == peeler).OnClickChoose();
        battle.RunUntil(() => UIManager.Instance.GetTopPopWindow() is BattleLvUpController { m_IsShowOver: true });
        ((BattleLvUpController)UIManager.Instance.GetTopPopWindow()!).items[0].OnClickChoose();
        battle.RunUntil(() => UIManager.Instance.GetTopPopWindow() is null);
        // The notice gets one step after the last window has closed to show itself again.
        battle.Step();
        Assert.Equal(1, notice.Node.Get<UIGroup>()!.Alpha);
        battle.RunUntil(() => !notice.Exists());
        Assert.InRange(Clock.Time - opened, 5.9, 6.2);
    }

    /// <summary>A pause that the player leaves open holds the notice no longer than six seconds, so it cannot outlive them.</summary>
    [Fact]
    public void APauseLeftOpenDoesNotKeepTheAwakeningNotice()
    {
        using var battle = new BattleStage(stage => stage.Pack(Knife));
        var notice = Awaken(battle);
        battle.Tap(battle.Manager.mainUI!.btnPause.Node.Rect.ScreenCenter);
        battle.RunUntil(() => UIManager.Instance.GetTopPopWindow() is { m_IsShowOver: true });
        // Slightly more than six seconds, with the pause window on top throughout.
        battle.Run(6.2);
        Assert.NotNull(UIManager.Instance.GetTopPopWindow());
        Assert.False(notice.Exists(), "the notice waits behind the pause");
    }

    /// <summary>Takes the first weapon's upgrades until they awaken a special one.</summary>
    private static BattleLvUpSpecialBuffNoticeController Awaken(BattleStage battle)
    {
        var knife = battle.Player.weapons[0];
        // Takes candidates with ids from 3000 to 3999, one each time round, and ends when the
        // notice is there or no such candidate is left.
        while (Scenes.Find<BattleLvUpSpecialBuffNoticeController>() is null
            && LvUpDraw.Candidates(knife).Find(row => row.id is >= 3000 and < 4000) is { } row)
        {
            // A row of weapon type 0 belongs to no weapon and is granted without one. The
            // condition is checked after each grant, as this is what can bring up the notice.
            battle.Manager.GrantLvUpBuff(row, row.weaponType == 0 ? null : knife);
            battle.Manager.data.CheckSpecialBuffCondition();
        }

        return Scenes.Find<BattleLvUpSpecialBuffNoticeController>()!;
    }
}
