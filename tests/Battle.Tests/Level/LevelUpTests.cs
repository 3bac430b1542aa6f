/*
 * Checks levelling up: which upgrades may be offered, how a draw weighs them, and how the windows
 * that offer them open, close and hold the fight. xUnit builds the class anew for each test case,
 * so each one plays its own battle with a knife in the pack and disposes of it afterwards. Tests
 * of the rules call the manager or LvUpDraw directly with rows made by Upgrade. Tests of the
 * windows feed experience to the mascot, trigger it and let the battle run before they look for
 * the window in the scene.
 */
namespace Battle.Tests;

public sealed class LevelUpTests : IDisposable
{
    private const int Knife = 1;
    private const int Need = 10;

    private readonly BattleStage battle = new(stage =>
    {
        stage.Pack(Knife);
        // One entry serves for more than one level: in the test of the closing window, 23 points
        // pay for two levels at 10 each and leave 3.
        stage.Level.expList = [Need];
    });

    private MainUIBattleMouse Mascot => battle.Manager.mainUI!.mouse;

    private WeaponObj Weapon => battle.Player.weapons[0];

    /// <summary>
    /// Searched for at each use, so it is null while no window stands and may be a different window
    /// from one moment to the next.
    /// </summary>
    private static BattleLvUpController? Cards => Scenes.Find<BattleLvUpController>();

    public void Dispose() => battle.Dispose();

    /// <summary>
    /// Each case changes one field of a fresh row. All upgrades in preSkill must be owned, whereas
    /// a single owned one in conflictSkill is enough to refuse. An empty entry in preConditions
    /// does not end the check, since the entry after it still refuses the row.
    /// </summary>
    [Fact]
    public void AnUpgradeIsOfferedOnlyWhileAllItsConditionsHold()
    {
        // One grant leaves taken at level 1 of 2, so it is owned and can still be offered, while
        // other is never granted.
        var (taken, other) = (Upgrade(row => row.maxLevel = 2), Upgrade());
        battle.Manager.GrantLvUpBuff(taken, Weapon);
        (Action<LvUpBuff> Change, bool IsOffered)[] cases =
        [
            (row => row.preSkill = [taken.id], true), (row => row.preSkill = [taken.id, other.id], false),
            (row => row.conflictSkill = [other.id], true), (row => row.conflictSkill = [other.id, taken.id], false),
            (row => row.preConditions = [[1, Knife, 1]], true), (row => row.preConditions = [[1, Knife, 2]], false),
            (row => row.preConditions = [[2, other.id]], true), (row => row.preConditions = [[], [2, taken.id]], false),
            (row => row.weaponType = 2, false), (row => row.disable = 1, false), (row => row.battleBoxBuff = 1, false),
        ];
        Assert.Equal(cases.Select(one => one.IsOffered), cases.Select(one => IsOffered(Upgrade(one.Change))));

        Assert.True(IsOffered(taken));
        // The second grant brings the row to its maxLevel of 2, and nothing else changes between
        // the two answers.
        battle.Manager.GrantLvUpBuff(taken, Weapon);
        Assert.False(IsOffered(taken));

        bool IsOffered(LvUpBuff row) => battle.Manager.CheckLvUpBuffConditions(row, Weapon);
    }

    [Fact]
    public void TheDrawFillsThreeCardsFromWhatThereIs()
    {
        LvUpBuff[] plain = [Upgrade(), Upgrade(row => row.weight = 900), Upgrade()];
        // Two weights of 100,000,000 against 1,100 for all the plain rows make it practically
        // certain that both special rows are drawn first.
        LvUpBuff[] special =
            [.. Enumerable.Range(0, 2).Select(_ => Upgrade(row => (row.specialId, row.weight) = (1, 100_000_000)))];
        Dictionary<int, int> none = [];

        Assert.Equal([plain[0], plain[0], plain[0]], LvUpDraw.Draw([plain[0]], none));
        // The draw comes in random order, so it is sorted by id, which matches the array because
        // Add gives later rows higher ids.
        Assert.Equal(plain, LvUpDraw.Draw([.. plain], none).OrderBy(row => row.id));
        // With both special rows used up the last card has to be a plain one: a row is not
        // repeated while others are left.
        Assert.Equal([0, 1, 1], LvUpDraw.Draw([.. plain, .. special], none).Select(row => row.specialId).Order());
        // The pool weighs 1000, and 2000 ten-thousandths of that add 200 to the first row's 100.
        // The other row keeps its 900.
        Assert.Equal([300, 900], LvUpDraw.WeightsOf([plain[0], plain[1]], new Dictionary<int, int> { [plain[0].id] = 2000 }));
    }

    [Fact]
    public void ABuffThatRaisesAnUpgradesChanceWeighsItAgainstTheWholePoolUntilItEnds()
    {
        const int draws = 2000;
        LvUpBuff[] pool = [Upgrade(), Upgrade(row => row.weight = 900)];
        var raise = battle.Buff(row => (row.triggerType, row.results, row.resultMode) = ([(int)BuffTriggerType.OnCreate],
            [[(int)EffectType.LvUpBuffAddProbability, pool[0].id, 2000]], BuffEffect.ResultModeRevert));

        // Of two, the first drawn fills one card and the other the two that are left.
        double ShareFirst() => Enumerable.Range(0, draws).Count(_ =>
            LvUpDraw.Draw([.. pool], battle.Player.LvUpBuffAddProbability).Count(card => card == pool[0]) == 1) / (double)draws;

        battle.Player.AddBuff(raise.id);
        // The raised row holds 300 of 1200, a share of 0.25. Over 2000 draws the standard
        // deviation is about 0.01, so the bounds lie about three deviations away.
        Assert.InRange(ShareFirst(), 0.22, 0.28);
        battle.Player.RemoveBuff(raise.id);
        battle.Step();
        // Without the buff the share is 100 of 1000 again. It is measured after a step, so the
        // test does not ask that the chance falls back within RemoveBuff itself.
        Assert.InRange(ShareFirst(), 0.08, 0.12);
    }

    [Fact]
    public void ASecondClickOnAClosingWindowGrantsNothingAndASecondLevelUpWaitsForIt()
    {
        Mascot.Collect((2 * Need) + 3);
        Mascot.Trigger();
        battle.Run(0.5);
        // The window is kept in a variable because Cards will later find the second one, and the
        // wait below has to tell them apart.
        var first = Cards!;
        first.items[0].OnClickChoose();
        first.items[1].OnClickChoose();
        Mascot.Trigger();
        Assert.Single(battle.Manager.data.lvUpBuffMap.Values.SelectMany(ids => ids));
        // 13 points would pay for another level, but the trigger during the closing spends none of
        // them.
        Assert.Equal((2, Need + 3), (battle.Player.level, Mascot.expNum));

        battle.RunUntil(() => !first.Exists() && Cards is not null);
        // The second level is paid without another call to Trigger here, and a pauseNum of 1 shows
        // that the first window gave its pause back.
        Assert.Equal((3, 3, 1), (battle.Player.level, Mascot.expNum, battle.Manager.pauseNum));
    }

    [Fact]
    public void WithNothingToOfferTheLevelRisesAndTheFightGoesOn()
    {
        // Emptied after the stage is built, so the level-up finds no row to put on a card.
        Configs.LvUpBuff.list.Clear();
        battle.Manager.autoLevelUp = true;
        Mascot.Collect(Need);
        Assert.False(Mascot.CanTrigger());
        battle.Run(1);
        Assert.Equal((2, 0, 1f), (battle.Player.level, battle.Manager.pauseNum, Clock.Scale));
        Assert.Null(Cards);
    }

    /// <summary>
    /// The counts are read without running the battle, so the group has to leave the queue within
    /// the call that enqueues it.
    /// </summary>
    [Fact]
    public void ABoxWithNothingInItIsPassedOver()
    {
        var box = battle.Add(new BattleBox { amount = 1, buffs = { [Upgrade(row => row.battleBoxBuff = 1).id] = 1 } });
        battle.Manager.EnqueueBattleBoxGroup(battle.Add(new BattleBoxGroup { battleBoxs = { [box.id] = 1 } }).id);
        Assert.Equal((0, 0), (battle.Manager.pauseNum, battle.Manager.battleBoxQueue.Count));
    }

    [Fact]
    public void EveryUpgradeOfTheFirstWeaponsCanBeTakenAndTheKnivesEndInTheirStorm()
    {
        var peeler = battle.Arm(2);
        var dummy = battle.Dummy(0, 2, hp: 1_000_000, side: BattleGlobal.EnemySide);
        foreach (var weapon in (WeaponObj[])[Weapon, peeler])
        {
            // The candidates are fetched again after each grant, since a grant can open or use up
            // others. The loop ends only because each row stops being offered at its highest
            // level.
            while (LvUpDraw.Candidates(weapon).Find(row => row.id is >= 3000 and < 4000) is { } row)
            {
                // Rows with weaponType 0 belong to no weapon, so they are granted without one.
                battle.Manager.GrantLvUpBuff(row, row.weaponType == 0 ? null : weapon);
                battle.Manager.data.CheckSpecialBuffCondition();
            }
        }

        battle.Run(1);
        battle.Screenshot("battle-special-notice");
        Assert.Equal("烈焰刀阵", Scenes.Find<BattleLvUpSpecialBuffNoticeController>()!.textExtraBuffName.Text);
        battle.Run(8.5);
        Assert.Null(Scenes.Find<BattleLvUpSpecialBuffNoticeController>());
        Assert.Equal(6, battle.Bullets.Count(bullet => bullet.weapon == Weapon));
        // The dummy must have lost more than 1000 points in the 9.5 seconds played, so the weapons
        // have to hit and not merely own their upgrades.
        Assert.True(battle.Player is { MaxHp: >= 18, MaxShield: > 0, moveSpeed: > 5 } && dummy.resource.hp < 999_000);
    }

    /// <summary>
    /// The card of a weapon shows as many badges as the screen allows, each whole and beside its caption, and their levels
    /// in letters of full size whose outlines touch neither one another nor the caption.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(4, 4)]
    [InlineData(9, 8)]
    public void AWeaponsCardShowsEightUpgradeBadgesInsideItsWellAndClearOfTheCaption(int kinds, int shown)
    {
        const float SmallestLetters = 22;
        // With a second weapon the level-up opens the choice of a weapon; with the knife alone it
        // opens the cards directly.
        battle.Arm(2);
        for (var kind = 0; kind < kinds; kind++)
        {
            // Each pass makes a new row, so the number of kinds grows while each stays at level 1,
            // the "Lv.1" read below.
            battle.Manager.GrantLvUpBuff(Upgrade(row => row.maxLevel = 3), Weapon);
        }

        Mascot.Collect(Need);
        Mascot.Trigger();
        battle.Run(0.5);
        var card = Scenes.Find<BattleLvUpChooseWeaponController>()!.items.First(item => item.weaponObj == Weapon);
        battle.Screenshot($"battle-weapon-choice-badges-{shown}");

        var well = card.Node.Find("Badges")!;
        var caption = well.Find("Caption")!.Rect.ScreenBounds;
        var infos = well.Children.Where(badge => badge.Active && badge.Get<BattleLvUpChooseWeaponItemBuffInfoController>() is not null)
            .Select(badge => badge.Get<BattleLvUpChooseWeaponItemBuffInfoController>()!).ToList();
        var badges = infos.Select(info => info.Node.Rect.ScreenBounds).ToList();
        Assert.Equal(shown, badges.Count);
        Assert.All(badges.Append(caption), part => Assert.True(Within(part, well.Rect.ScreenBounds), $"{part} out of {well.Rect.ScreenBounds}"));
        Assert.All(badges, badge => Assert.False(badge.Overlaps(caption), $"a badge at {badge} over the caption at {caption}"));
        // Badges with equal bounds would slip past the comparison with other, so Distinct merges
        // them and the count falls short instead.
        Assert.Equal(badges.Count, badges.Distinct().Count(badge => !badges.Any(other => other != badge && other.Overlaps(badge))));

        var levels = infos.Select(info => info.buffLevel).ToList();
        Assert.All(levels, level => Assert.True(
            level is { Text: "Lv.1", ShownFontSize: >= SmallestLetters, LineCount: 1 }, $"{level.Text} at {level.ShownFontSize}"));
        var inks = levels.Select(Ink).ToList();
        var box = well.Rect.ScreenBounds;
        Assert.All(inks, ink => Assert.True(
            ink.X >= box.X && ink.Max.X <= box.Max.X && !ink.Overlaps(caption), $"a level at {ink} in {box} beside {caption}"));
        Assert.All(inks.Zip(inks.Skip(1)), pair => Assert.False(pair.First.Overlaps(pair.Second), $"the levels at {pair.First} and {pair.Second} touch"));

        static bool Within(Rect part, Rect box) =>
            part.X >= box.X - 0.5f && part.Y >= box.Y - 0.5f && part.Max.X <= box.Max.X + 0.5f && part.Max.Y <= box.Max.Y + 0.5f;

        // The letters with their outline, which the automatic outline makes a tenth of their size wide.
        static Rect Ink(Label level)
        {
            // A tenth of the font size on both sides adds a fifth to width and height: letters of
            // size 22 grow by 4.4.
            var (center, size) = (level.Node.Rect.ScreenBounds.Center, level.ShownSize + new Vector2(level.ShownFontSize * 0.2f));
            return new Rect(center - (size / 2), size);
        }
    }

    /// <summary>
    /// The row is registered first and changed afterwards, so a change acts on the very row the
    /// battle knows. Unchanged, it fits the knife, can be taken once and weighs 100.
    /// </summary>
    private LvUpBuff Upgrade(Action<LvUpBuff>? change = null)
    {
        var row = battle.Add(new LvUpBuff { weaponType = Knife, maxLevel = 1, weight = 100 });
        change?.Invoke(row);
        return row;
    }
}
