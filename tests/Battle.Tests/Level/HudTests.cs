/*
 * Checks the battle's HUD: health bars, rising texts and numbers, speech bubbles, the wave
 * displays and the button that places stands. The tests cause an event through the battle or call
 * the HUD directly, let time pass and then read texts, widths and screen rectangles. Marked adds a
 * monster with a bar over its head, Line makes a dialogue row, and Shown collects the rectangles
 * that are really visible. Several tests show something twice, because bars and tips are used
 * again and must not keep what they showed before.
 */
namespace Battle.Tests;

public sealed class HudTests : IDisposable
{
    private const string Icon = "Assets/GameRes/UI/Kit/Icons/Flame.png";

    private readonly BattleStage battle = new();

    private MainUIBattle Hud => battle.Manager.mainUI!;

    public void Dispose() => battle.Dispose();

    [Fact]
    public void ASecondBossTakesTheBarAtItsFullWidth()
    {
        // The full width is noted before the first hit, as the fill narrows with the boss's
        // health.
        var (bar, full) = (Hud.bossBloodBar, Hud.bossBloodBar.imgBlood.Node.Rect.Width);
        var first = Marked(monsterType: 2);
        battle.Hit(first, 60);
        battle.Run(0.16);
        Assert.Equal(0.4f * full, bar.imgBlood.Node.Rect.Width, 0.1);
        // The backing follows the fill with a delay: 0.16 seconds after 60 of 100 health are lost,
        // it is still wider than the fill's 0.4.
        Assert.InRange(bar.imgBg.Width, 0.5f * full, 0.9f * full);

        var second = Marked(monsterType: 2);
        // No step has run since the second boss came, so its full width has to be set at once.
        Assert.Equal(full, bar.imgBlood.Node.Rect.Width);
        // The bar belongs to the second boss now, so the first one's death must not hide it.
        first.Kill();
        Assert.True(bar.Node.Active);
        second.Kill();
        Assert.False(bar.Node.Active);
    }

    [Fact]
    public void AReusedBarShowsNoneOfItsLastMonstersIcons()
    {
        var first = Marked();
        first.AddBuff(battle.Buff(row => row.icon = Icon).id);
        var bar = Scenes.Find<UIBloodBar>()!;
        Assert.Single(bar.contentBuff.Children, icon => icon.Active);

        first.Kill();
        // Shows that the new monster got the very same bar; without this, the check for leftover
        // icons would prove nothing.
        Assert.Same(Marked(), bar.target);
        Assert.DoesNotContain(bar.contentBuff.Children, icon => icon.Active);
    }

    [Fact]
    public void ThePlayersBarGrowsWithTheMaximumAndShowsTheShield()
    {
        var bar = Hud.playerInfoTip.bloodBar;
        var width = bar.imgGround.Width;
        battle.Player.property.pkg.addAttribute(AttributeType.hp, 5);
        battle.Player.property.pkg.addAttribute(AttributeType.shield, 3);
        battle.Player.ModResource(new(hp: -2, shield: 3));

        // The maximum goes from 10 to 15, so the bar is 1.5 times as wide; 10 - 2 leaves 8 health,
        // with the shield of 3 written behind it.
        Assert.Equal(("8<color=#ffcc00>+3</color>", 1.5f * width), (bar.texHp.Text, bar.imgGround.Width));
        Assert.Equal(4, bar.contentLine.Children.Count(mark => mark.Active));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    public void TextsRisingAboveTheCookStayClearOfHisBars(float widening)
    {
        battle.Player.property.pkg.addAttribute(AttributeType.shield, 13);
        battle.Player.ModResource(new(shield: 13));
        // A wider view draws the cook smaller, which changes how far his bars lie from the place
        // where texts start.
        CameraManager.Instance.AddFOV(widening);
        battle.Run(2);
        battle.Player.ShowTipsAboveChar("所有武器伤害+20%");
        battle.Player.ShowTipsAboveChar("暴击率+5%");
        var tip = Scenes.Find<UITipsAbovePlayer>()!;
        for (var step = 0; step < 160; step++)
        {
            battle.Step();
            var text = tip.texDesc.Node.Rect.ScreenBounds;
            var bars = Shown(Hud.playerInfoTip.Node).ToList();
            // Makes sure that there is a text of real width, since an empty rectangle would
            // overlap nothing and pass.
            Assert.True(text.Width > 100, $"{text}");
            Assert.All(bars, bar => Assert.False(bar.Overlaps(text), $"{tip.texDesc.Text} at {text} over {bar}"));
        }
    }

    [Fact]
    public void QueuedLinesShareOneBubbleAndANewLineStopsTheOldOnesTyping()
    {
        var speaker = battle.Dummy(0, 3);
        speaker.PlayDialogue(Line("一二三四五六七八九十", seconds: 0.35f));
        speaker.PlayDialogue(Line("甲乙", seconds: 2));
        var bubble = speaker.dialogue!;
        // Three of the ten characters are typed after 0.26 seconds, so the line is still being
        // typed when its 0.35 seconds run out.
        battle.Run(0.26);
        Assert.Equal("一二三", bubble.tex.Text);

        // At 0.56 seconds the second line has the bubble, and no character of the first may be
        // typed into it.
        battle.Run(0.3);
        Assert.Equal("甲乙", bubble.tex.Text);
        battle.Run(1.5);
        Assert.Equal("甲乙", bubble.tex.Text);
        // The lines last 0.35 + 2 = 2.35 seconds together: the bubble is still there at 2.06 and
        // gone at 2.56.
        battle.Run(0.5);
        Assert.False(bubble.Exists());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABubbleStandsClearOfTheNameAndBarOverTheSpeakersHead(bool named)
    {
        var speaker = Marked(monsterType: 2, named: named);
        speaker.PlayDialogue(Line("你们一个也跑不掉！", seconds: 2));
        battle.Run(0.5);
        // A boss can have two bars, the wide one on the HUD and the one over its head; followChar
        // picks the latter.
        var bar = Scenes.FindAll<UIBloodBar>().Single(bar => bar.target == speaker && bar.followChar);
        // Screen y grows upwards, so the least y is the bubble's foot and the greatest is the top
        // of the bar.
        var bubble = Shown(speaker.dialogue!.Node).Min(rect => rect.Y);
        var below = Shown(bar.Node).Max(rect => rect.Max.Y);

        Assert.Equal(named, bar.texName.Node.ActiveInTree);
        Assert.True(bubble > below, $"the bubble's foot at {bubble}, the bar's top at {below}");
        var drawn = InDrawingOrder(Hud.Node).ToList();
        Assert.True(drawn.IndexOf(speaker.dialogue.Node) > drawn.IndexOf(Hud.playerInfoTip.Node), "drawn under the cook's bar");

        // Lists a node before its children and siblings in their order. What comes later is drawn
        // on top.
        static IEnumerable<Node> InDrawingOrder(Node node) => node.Children.SelectMany(InDrawingOrder).Prepend(node);
    }

    [Fact]
    public void HeadTagsAreCutBelowTheTopBandAndStillFollowTheirMonsters()
    {
        var boss = Marked(monsterType: 2, named: true);
        battle.Run(0.1);
        var tag = Scenes.FindAll<UIBloodBar>().Single(bar => bar.target == boss && bar.followChar);
        var layer = Hud.rectBlood;
        Assert.True(layer.Node.Get<Mask>() is not null && tag.Node.Parent == layer.Node);
        // The lower edge of the top band is the least y of the visible rectangles in its three
        // parts.
        var band = new[] { Hud.bossBloodBar.Node, Hud.btnPause.Node, Hud.levelMonsterInfoNode }
            .SelectMany(node => node.GetAllInChildren<UIRect>()).Where(rect => rect.Node.ActiveInTree)
            .Select(rect => rect.ScreenBounds).Where(rect => !rect.IsEmpty).Min(rect => rect.Min.Y);
        Assert.True(layer.ScreenBounds.Max.Y <= band, $"the tags' layer ends at {layer.ScreenBounds.Max.Y}, the band at {band}");

        var full = Hud.Node.Rect;
        // The tag hangs above the body but at the height of the head, so the point takes its
        // height from one bind point and the rest from the other. It is then raised by 40 units on
        // the HUD.
        var point = boss.GetBindPointByKey(BattleGlobal.CharBindPointBody)!.Position
            .WithY(boss.GetBindPointByKey(BattleGlobal.CharBindPointHead)!.Position.Y);
        var head = full.LocalToScreen(UIUtils.GetScreenPosition(point, full) + new Vector2(0, 40));
        Assert.True(Vector2.Distance(head, tag.Node.Rect.LocalToScreen(Vector2.Zero)) < 0.5f, $"{head} against the tag's centre");
        Assert.Equal(1, tag.Node.Get<UIGroup>()!.Alpha);

        // Walked up to the band, the tag goes whole rather than showing a sliver under the boss's bar.
        boss.Node.Position = battle.Player.Node.Position + new Vector3(0, 0, 12);
        battle.Run(0.1);
        // Makes sure that the name really reaches past the layer's edge; otherwise a hidden tag
        // would prove nothing.
        Assert.True(tag.texName.Node.Rect.ScreenBounds.Max.Y > layer.ScreenBounds.Max.Y, "the boss's name still fits");
        Assert.Equal(0, tag.Node.Get<UIGroup>()!.Alpha);
    }

    [Fact]
    public void NumbersAreUsedAgainOnceTheyHaveRisen()
    {
        for (var i = 0; i < 200; i++)
        {
            Hud.ShowDamage(isHeal: false, 12, battle.Player.Node, isCrit: false, isRmbWeapon: false);
            battle.Step();
        }

        // A number comes at each of 200 steps, but only about thirty exist, so one is free again
        // after roughly thirty steps, or 0.6 seconds.
        Assert.InRange(Hud.rectDamage.Node.GetAllInChildren<OneDamageNum>().Count, 29, 33);
    }

    [Fact]
    public void APowerTipShowsItsOwnWordOrNumberWhenUsedAgain()
    {
        // The order matters: one tip serves the cases in turn, so a word must give way to icon and
        // digits, these to a word, and that to an icon alone. A null colour stands for one that is
        // not compared.
        var cases = new (AttributeType Type, int Value, string Word, string? Color, bool Icon, bool Digits)[]
        {
            (AttributeType.dodge, 0, "Miss", "#ffffff", false, false),
            (AttributeType.resistance3, 7, "", null, true, true),
            (AttributeType.touchDamageDefence, 0, "免伤", "#4AC1F1", false, false),
            (AttributeType.resistance4, 0, "", null, true, false),
        };
        foreach (var (type, value, word, color, icon, digits) in cases)
        {
            Hud.RefreshHpByPower(type, value, battle.Player.Node);
            var tip = Assert.Single(Hud.rectDamage.Node.GetAllInChildren<UITipsPower>(), tip => tip.Node.Active);
            Assert.Equal(
                (word, color is null ? (Color?)null : Color.Parse(color), icon, digits),
                (tip.tex.Text, color is null ? (Color?)null : tip.tex.Color, tip.imgPower.Node.Active,
                    tip.artNumber.content.Children.Any(glyph => glyph.Active)));
            // Long enough for the tip to go, so that the next case finds it free.
            battle.Run(0.7);
        }

        // Beside the template there is a single copy, so the four cases did share one tip.
        Assert.Single(Hud.rectDamage.Node.GetAllInChildren<UITipsPower>(), tip => tip != Hud.tipsPower);
    }

    /// <summary>
    /// A wave of type -1 gets no marker. While that wave is the current one, the marker before it
    /// stays lit: 0 and 1 give the same list. The last wave has type 1 and uses the boss markers.
    /// </summary>
    [Theory]
    [InlineData(0, "objCurNormal objGray objGrayBoss")]
    [InlineData(1, "objCurNormal objGray objGrayBoss")]
    [InlineData(2, "objLight objCurNormal objGrayBoss")]
    [InlineData(3, "objLight objLight objCurBoss")]
    public void TheWaveListLeavesHiddenWavesOut(int current, string markers)
    {
        Hud.waveList.Refresh(current, [new(), new() { waveType = -1 }, new(), new() { waveType = 1 }]);
        Assert.Equal(markers.Split(), Hud.waveList.content.Children.Select(marker => marker.Name));
    }

    [Fact]
    public void TheLevelStripSlidesOnByOneWaveAndGoes()
    {
        var strip = new Node("Strip", Hud.Node).Add<BattleLevelList>(list =>
        {
            (list.scroll, list.distance) = (new Node("Scroll", list.Node), 100);
            list.levels = [.. Enumerable.Range(0, 4).Select(_ => Marker(new Node("Marker", list.scroll)))];
        });
        // Two waves fill just two of the four markers; the others stay inactive.
        strip.Init(1, [new(), new()], isLast: false);
        Assert.Equal(["1", "2"], strip.levels.Where(marker => marker.Node.Active).Select(marker => marker.textLevel.Text));

        var isOver = false;
        strip.ShowLevelList(() => isOver = true);
        Assert.InRange(battle.RunUntil(() => isOver), 2.1, 2.3);
        // One slide moves the strip left by its distance of 100. The strip is hidden by the time
        // the callback has run.
        Assert.Equal((false, -100, 1), (strip.Node.Active, strip.scroll.LocalPosition.X, strip.levels[3].imgIcon.Alpha));

        // Builds a marker by hand, with empty icon lists and its images and label as children of
        // one node.
        static OneLevel Marker(Node node) => node.Add<OneLevel>(marker =>
        {
            (marker.icons, marker.arrows, marker.bgs, marker.iconParent) = ([], [], [], node);
            (marker.imgBg, marker.imgIcon, marker.arrow) = (Child<Image>(node), Child<Image>(node), Child<Image>(node));
            marker.textLevel = Child<Label>(node);
        });

        static T Child<T>(Node parent) where T : Component, new() => new Node("", parent).Add<T>();
    }

    [Fact]
    public void TheButtonPlacesTheFirstReadyStandUnlessAnEarlierOneStands()
    {
        var first = (WeaponCookTop)battle.Arm(BattleGlobal.WeaponCookTop);
        var second = (WeaponCookTop)battle.Arm(BattleGlobal.WeaponCookTop);
        Hud.OnClickCookTop();
        // The second click places nothing although the second stand is ready, because the first
        // one still stands.
        Hud.OnClickCookTop();
        Assert.Equal((true, false), (first.cookTop.Exists(), second.cookTop.Exists()));

        // Kept so that the stand placed later can be told from this one.
        var fallen = first.cookTop!;
        fallen.Kill();
        // With its stand fallen and not ready, the first weapon is passed over and the second gets
        // its turn.
        first.canAttack = false;
        Hud.OnClickCookTop();
        Assert.True(second.cookTop.Exists());

        // The first weapon is ready again and places its stand although the second one stands:
        // only an earlier stand holds a later weapon back.
        first.canAttack = true;
        Hud.OnClickCookTop();
        Assert.NotSame(fallen, first.cookTop);
        Assert.Equal("x0", Hud.cookTopCount.Text);
    }

    private int Line(string text, float seconds) =>
        battle.Add(new Dialogue { text = text, duration = seconds, color = "#000000", outLineColor = "#ffffff" }).id;

    /// <summary>
    /// Leaves out inactive and empty rectangles, which would distort the least and greatest edges.
    /// The query is lazy, so it measures when it is read, not when it is called.
    /// </summary>
    private static IEnumerable<Rect> Shown(Node node) =>
        node.GetAllInChildren<UIRect>().Where(rect => rect.Node.ActiveInTree).Select(rect => rect.ScreenBounds)
            .Where(rect => !rect.IsEmpty);

    private CharStateMonster Marked(int monsterType = 0, bool named = false)
    {
        // The row asks for a bar and buff icons, and for the name only when wanted. Type 2 makes
        // the monster a boss, which takes the wide bar as well.
        var entry = battle.Add(
            new LevelWaveMonsterInfoConfig { monsterType = monsterType, showBloodBar = 1, showBuff = 1, showName = named ? 1 : 0, name = "辣椒魔王" });
        var settings = MonsterCfgInfo.Of(entry, null);
        return battle.Manager.AddMonster(battle.DummyRow().id, BattleGlobal.EnemySide, new(0, 0, 4), settings, 0)!;
    }
}
