/*
 * Checks the handbook of cards, the exchange of fragments, the unlock pop-up and the task strip on
 * the main screen. Scenarios give the role cards while booting or things through OnServer, then
 * tap through the screens. Some also call a service directly, to see the server refuse what the
 * screen already prevents. PlayerHpInABattle plays a level briefly to measure a card's effect, and
 * Inked measures where a label's letters really are. The fragment scenarios borrow Wardrobe's
 * equipment page, where the fragments have their cells.
 */
using Veltra.K9v;
using Zelmir;

namespace Game.Tests;

public sealed class HandbookTests
{
    /// <summary>
    /// The first four are keys of role.card.monster, while Charge belongs to role.card.power. Pages
    /// and Fragments are items, and WeekLevels is a key in the list of weekly tasks.
    /// </summary>
    private const int Lemon = 1001;
    private const int Tomato = 1003;
    private const int Bean = 1009;
    private const int GrapeQueen = 3003;
    private const int Charge = 2001;
    private const int Pages = 6001;
    private const int Fragments = 6002;
    private const int WeekLevels = 2002;

    /// <summary>The longest names, on the page's card and the pop-up's, keep clear of the card's level badge.</summary>
    [Fact]
    public void ALongNameKeepsClearOfItsCardsLevelBadge()
    {
        using var game = GameDriver.Boot(role =>
        {
            role.UnlockTabs();
            role.card.monster[GrapeQueen] = new() { lv = 3 };
        });
        game.Tap("图鉴");
        game.Tap("冰葡萄女王");
        game.Run(0.5);
        game.Screenshot("handbook-long-name");
        var popup = game.Window<UIMonsterHandbookPop>();
        var cards = Scenes.FindAll<UIOneMonsterHandbookItem>().Where(card => card.texName.Text == "冰葡萄女王").ToList();
        // One card is on the page and one in the pop-up. The count keeps the check below from
        // passing with either missing.
        Assert.Equal(2, cards.Count);
        Assert.All(cards, card =>
        {
            var (name, badge) = (Inked(card.texName), card.texLevel.Node.Parent!.Require<UIRect>().ScreenBounds);
            // The name may lie to the right of the badge with a gap of more than 4, or wholly
            // above it; Y grows upwards.
            Assert.True(name.Min.X > badge.Max.X + 4 || name.Min.Y > badge.Max.Y, $"the name {name} meets the badge {badge}");
        });
        game.Close<UIMonsterHandbookPop>();
    }

    /// <summary>Where a label's letters, with their outline, lie on the screen.</summary>
    private static Rect Inked(Label label)
    {
        // A label's box can be larger than its text, so the letters are measured instead. Scale
        // turns local units into screen units, and a quarter of the font size is added for the
        // outline, half on each side. Letters of 100 x 20 at font size 16 and scale 2 give 208 x
        // 48. The result is centred on the box, so it holds for centred text only.
        var rect = label.Node.Require<UIRect>().ScreenBounds;
        var scale = rect.Width / label.Node.Require<UIRect>().Bounds.Width;
        var size = (label.ShownSize + new Vector2(label.ShownFontSize / 4)) * scale;
        return new Rect(rect.Center - (size / 2), size);
    }

    [Fact]
    public void ALevelUpIsPaidShownAndFeltInTheNextBattle()
    {
        using var game = GameDriver.Boot(role =>
        {
            role.UnlockTabs();
            (role.card.monster[Lemon], role.card.monster[Tomato], role.card.power[Charge]) =
                (new() { lv = 1 }, new() { lv = 5 }, new() { lv = 2 });
            role.card.monster[Bean] = new() { lv = 1 };
        });
        game.OnServer(call => call.Grant.Items([new(Pages, 3), new(301, 60)]));
        // Measured with the cards at their first levels, as the base for the comparison at the
        // end. The coins are read afterwards, so what the battle does to them doesn't matter.
        var before = PlayerHpInABattle(game);
        var coins = game.Role.coin;

        game.Tap("图鉴");
        game.Expect("3/2");
        game.Run(0.5);
        game.Screenshot("handbook");
        game.Tap("胡萝卜");
        game.Expect("图鉴未解锁");
        game.Tap("能力");
        game.Expect("移动速度+4%");
        game.Run(2);
        game.Screenshot("handbook-powers");
        game.Tap("怪物");
        game.Tap("柠檬");
        var popup = game.Window<UIMonsterHandbookPop>();
        game.Screenshot("handbook-card");
        // Lemon is the first card, so there is none before it to go back to.
        Assert.False(popup.btnLast.Node.Active);
        game.Tap("升级", popup);
        game.Expect("+2", popup);
        // The level took 50 coins and 2 of the 3 pages. The next one asks 4, so the button is off.
        Assert.Equal((coins - 50, 1, false), (game.Role.coin, game.Role.items[Pages].num, popup.btnLevelUp.Interactable));
        // The same upgrade sent past the screen must be refused by the server too, here for its
        // material and below for a card at its highest level.
        Assert.Equal("材料不足", game.Await(CardService.Upgrade(new() { id = Lemon })).error);

        game.Tap(popup.btnNext);
        game.Expect("已满级", popup);
        Assert.False(popup.btnLevelUp.Node.Active);
        Assert.Equal("图鉴已满级", game.Await(CardService.Upgrade(new() { id = Tomato })).error);
        game.DismissPopups();
        game.Expect("1/4");

        // A share of 0.05 reads as a percentage with one decimal, and one page of the two needed fills half the bar.
        var bean = game.Find<UIOneMonsterHandbookItem>(card => card.id == Bean);
        Assert.Equal(("1/2", 0.5f, false), (bean.texLvlUpItem.Text, bean.imgLevel.FillAmount, bean.objCanLevelUp.Active));
        Assert.EndsWith("+5.0%", bean.texAttributeDesc.Text);
        // Back to the world tab first, since the battle is begun from there.
        game.Tap("世界");
        // One more hit point than before, from Lemon's single level.
        Assert.Equal(before + 1, PlayerHpInABattle(game));
    }

    /// <summary>
    /// The cards are given in the order Bean, Charge, Tomato, Lemon, so neither the page nor the
    /// pop-up can pass by keeping the order of arrival.
    /// </summary>
    [Fact]
    public void TheCardPopupWalksTheCardsInTheOrderOfThePage()
    {
        using var game = GameDriver.Boot(role =>
        {
            role.UnlockTabs();
            (role.card.monster[Bean], role.card.power[Charge]) = (new() { lv = 1 }, new() { lv = 1 });
            (role.card.monster[Tomato], role.card.monster[Lemon]) = (new() { lv = 1 }, new() { lv = 1 });
        });
        game.Tap("图鉴");
        // The query runs when Take is read in the check below, while the page is still the screen
        // in front.
        var page = game.Find<UIMonsterHandbook>().content.Children.Where(card => card.Active).Select(card => card.Require<UIOneMonsterHandbookItem>().id);
        Assert.Equal([Lemon, Tomato, Bean], page.Take(3));

        game.Tap("柠檬");
        var popup = game.Window<UIMonsterHandbookPop>();
        var walked = new List<int> { popup.oneItem.id };
        // The walk ends because the next button disappears at the last card; a pop-up that wrapped
        // round would keep this loop running. It goes on from the monsters into the powers, so
        // Charge comes last.
        while (popup.btnNext.Node.Active)
        {
            game.Tap(popup.btnNext);
            walked.Add(popup.oneItem.id);
        }

        Assert.Equal([Lemon, Tomato, Bean, Charge], walked);
    }

    [Fact]
    public void CardsThatArriveTogetherAreAnnouncedOneByOne()
    {
        // A flag of 1 marks a card that has not been seen yet. Closing each announcement sends a
        // Card_ViewNew for its card.
        using var game = GameDriver.Boot(role =>
            (role.card.monster[Lemon], role.card.power[Charge]) = (new() { lv = 1, flag = 1 }, new() { lv = 1, flag = 1 }));
        Assert.Equal([typeof(UIGetNewHandBook), typeof(UIGetNewHandBook)], game.DismissPopups());
        Assert.Equal([Lemon, Charge], game.Requests<Card_ViewNew>().Select(seen => seen.id));
        // After a new login nothing is announced, so the seen state was saved on the server.
        game.Restart();
        Assert.Empty(game.DismissPopups());
    }

    [Fact]
    public void FragmentsAreExchangedInWholeLotsFromTheirCellOnTheEquipmentPage()
    {
        using var game = Wardrobe.Open(call => call.Grant.Item(Fragments, 25));
        var pieces = game.Role.equipments.Count;
        // One lot costs 10. With 25 the bar is full at 1 and does not go beyond, while the text
        // keeps the real amount.
        Assert.Equal(("", 1, "25/10"), Shown(Cell()));
        game.TapCell<UISlotItem>(Fragments);
        var popup = game.Window<UIPiecePop>();
        Assert.Equal(("0/2", false), (popup.texAmount.Text, popup.btnConfirm.Interactable));
        // 25 fragments make two whole lots, so the third tap must change nothing: 20 are spent, 5
        // stay and two pieces arrive.
        for (var i = 0; i < 3; i++)
        {
            game.Tap(popup.btnPlus);
        }

        game.Screenshot("fragments");
        game.Tap(popup.btnConfirm);
        game.Window<UIPopReward>();
        Assert.Equal((5, pieces + 2), (game.Role.items[Fragments].num, game.Role.equipments.Count));
        game.DismissPopups();
        Assert.Equal(("", 0.5f, "5/10"), Shown(Cell()));
        // With 5 fragments left a single lot is too much, and lots of 0 or -1 are refused as well.
        Assert.All([1, 0, -1],
            num => Assert.NotEqual(0, game.Await(ItemService.Exchange(new() { itemId = Fragments, num = num })).code));

        // A fragment's cell shows how far it is to the next lot, in place of its amount.
        UISlotItem Cell() => game.Page.Node.GetAllInChildren<UISlotItem>().Single(cell => cell.tid == Fragments);
        static (string, float, string) Shown(UISlotItem cell) => (cell.texAmount.Text, cell.slider.Value, cell.texSlider.Text);
    }

    /// <summary>Each exchange's tag names the quality whose ring stands round every piece that the real exchange gives.</summary>
    [Fact]
    public void EachExchangesTagNamesTheQualityOfWhatItGives()
    {
        const int Lots = 4;
        // Each kind of fragment is granted for exactly four lots, so the four taps on plus below
        // reach the most that can be exchanged.
        using var game = Wardrobe.Open(call => call.Tables.Piece.list.ForEach(row => call.Grant.Item(row.id, row.cost * Lots)));
        // With an empty table the loop would check nothing and the test would still pass.
        Assert.NotEmpty(Configs.Piece.list);
        foreach (var row in Configs.Piece.list)
        {
            game.TapCell<UISlotItem>(row.id);
            var popup = game.Window<UIPiecePop>();
            for (var lot = 0; lot < Lots; lot++)
            {
                game.Tap(popup.btnPlus);
            }

            // Kept before confirming, to compare with the rewards in the window that follows.
            var tag = popup.texQuality.Text;
            game.Screenshot($"fragments-tag-{row.id}");
            game.Tap(popup.btnConfirm);
            var cells = game.Window<UIPopReward>().content;
            // The reward cells appear over time, so the test waits for all four before it compares
            // their rings.
            game.RunUntil(() => cells.GetAllInChildren<UIOneReward>().Count() == Lots);
            game.Run(0.5);
            game.Screenshot($"fragments-given-{row.id}");
            Assert.All(cells.GetAllInChildren<UIOneReward>(), cell => Assert.Equal(tag, NameOfRing(cell.slotQuality)));
            game.DismissPopups();
        }

        // Goes back from the ring's colour to a quality: the position of the colour in qualityBg
        // is the quality's number. If two qualities shared a colour the first would be named, and
        // an unknown colour gives -1, which is no position in the list.
        static string NameOfRing(UICommonSlotWithQuality slot) => UIUtils.GetQualityName((EQuality)Array.FindIndex(
            UICommonSlotWithQuality.qualityBg, colour => Color.Parse(colour) == slot.imgQualityBg.Color));
    }

    [Fact]
    public void TheUnlockPopupOpensItsTabAndTheTaskStripClaimsItsTask()
    {
        using var game = GameDriver.Boot(role => role.functionUnlock[(int)FunctionType.activity] = false);
        // The pop-up is built by hand from the function's row and its tab, so no progress in the
        // game is needed to bring it up.
        var info = new UIFunctionInfo(Configs.FunctionUnlock.map[(int)FunctionType.activity], game.Find("TabActivity"));
        UIManager.Instance.OpenPopWindow(UIFunctionUnlockPop.Path, null, info);
        game.Tap("Go", game.Window<UIFunctionUnlockPop>());
        game.Expect("活动");
        // Go must close the pop-up as well as open the tab.
        Assert.Equal(0, UIManager.Instance.popCount);

        // A task under way shows its progress in red, and a tap opens its own list.
        var strip = game.Hud.curTask;
        game.OnServer(c => c.Tasks.Count(TaskType.playMainLevel, 3));
        // The strip shows the task that it is given, so the task is fetched and passed again after
        // each change on the server.
        strip.Init(DataManager.Instance.GetTaskList((int)TaskShowType.week)[WeekLevels]);
        Assert.Equal("挑战15次关卡 <color=#ff4545>3</color>/15", strip.texDesc.Text);
        game.Tap(strip.texDesc);
        // Index 1 is the weekly list, where this task belongs.
        Assert.Equal(1, game.Window<UITask>().btnGroupTask.curIndex);
        game.Close<UITask>();
        // Counts add up: 3 + 14 = 17, shown as 15/15 because the progress stops at the goal.
        game.OnServer(c => c.Tasks.Count(TaskType.playMainLevel, 14));
        strip.Init(DataManager.Instance.GetTaskList((int)TaskShowType.week)[WeekLevels]);
        Assert.Equal(("挑战15次关卡 15/15", true), (strip.texDesc.Text, strip.canComplete[0].Active));

        // The levels counted above also finish a daily task. First throws if none is finished, so
        // the claim can't be skipped unnoticed.
        var task = DataManager.Instance.GetTaskList((int)TaskShowType.daily).Values
            .First(task => task.state == EMTaskState.finish);
        strip.Init(task);
        game.Tap(strip.texDesc);
        Assert.Equal(task.id, game.Requests<Task_Claim>().Single().taskId);
    }

    /// <summary>
    /// Begins the first level, reads the hit points once the battle runs, and ends it at once. It
    /// then waits for the main screen and dismisses pop-ups a second time, as some may open on the
    /// return; left there, they would be in the way of the caller's next tap.
    /// </summary>
    private static float PlayerHpInABattle(GameDriver game)
    {
        game.BeginLevel(101);
        game.RunUntil(game.Battle.IsInBattle);
        var hp = game.Battle.SelfPlayer!.MaxHp;
        game.Battle.GameEnd();
        game.Window<UIGameEndPop>();
        game.DismissPopups();
        game.RunUntil(() => game.World.mainUI is not null);
        game.DismissPopups();
        return hp;
    }
}
