namespace Battle.Tests;

public sealed class AwakeningNoticeTests
{
    private const int Knife = 1;
    private const string WaveTitle = "果园总动员！";

    /// <summary>A wave that begins while a special upgrade is announced raises its title past the notice, not over it.</summary>
    [Fact]
    public void AWaveTitleRisesClearOfTheAwakeningNotice()
    {
        using var battle = new BattleStage(stage =>
        {
            stage.Pack(Knife);
            stage.Level = stage.LevelOf(
                new LevelWaveConfig { beginType = (int)WaveBeginType.Time, beginParam = 0 },
                new LevelWaveConfig { beginType = (int)WaveBeginType.Time, beginParam = 3, desc = WaveTitle });
        });
        var knife = battle.Player.weapons[0];
        while (Scenes.Find<BattleLvUpSpecialBuffNoticeController>() is null
            && LvUpDraw.Candidates(knife).Find(row => row.id is >= 3000 and < 4000) is { } row)
        {
            battle.Manager.GrantLvUpBuff(row, row.weaponType == 0 ? null : knife);
            battle.Manager.data.CheckSpecialBuffCondition();
        }

        var notice = Scenes.Find<BattleLvUpSpecialBuffNoticeController>()!;
        battle.RunUntil(() => Scenes.Find<UITips>() is not null);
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
        Assert.All(covered, part => Assert.True(
            part is { X: >= 0, Y: >= 0 } && part.Max.X <= Display.Width + 0.5f && part.Max.Y <= Display.Height + 0.5f,
            $"the notice at {part}"));
        Assert.All(controls, control => Assert.All(covered, part =>
            Assert.False(part.Overlaps(control.Rect.ScreenBounds), $"the notice at {part} over {control.Name}")));

        // A thumb put down on it still takes the stick.
        Assert.True(UISystem.HitTest(covered[0].Center)?.IsInside(hud.Joystick.Node), "the notice takes the touch");

        var (start, shot) = (toast.Node.Rect.ScreenBounds.Y, false);
        for (; toast.Exists() && notice.Exists(); battle.Step())
        {
            var band = toast.Node.Rect.ScreenBounds;
            Assert.All(covered, part => Assert.False(part.Overlaps(band), $"the wave title at {band} over the notice at {part}"));
            if (!shot && band.Y > start + 100)
            {
                battle.Screenshot("battle-special-notice-wave-title");
                shot = true;
            }
        }
    }
}
