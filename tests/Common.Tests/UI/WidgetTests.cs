/*
 * Checks the shared UI widgets by placing their blueprints or opening their windows on a stage,
 * advancing time by hand and reading what the nodes then show. Tests that need tables or
 * blueprints use a ContentStage, and the sprite sequence makes do with a plain Stage and textures
 * built in memory. Place puts a template on the level layer for the tests that need one at a known
 * position. Time moves only through the stage's step and run calls, so the durations in the
 * assertions depend on the calls before them.
 */
using static Common.Tests.ContentStage;

namespace Common.Tests;

public class WidgetTests
{
    private const string Templates = "Assets/GameRes/UI/Common/Blueprints/";

    [Fact]
    public void CoinsFlyToTheirCounterAndTheEffectGoesBackToItsPool()
    {
        using var stage = new ContentStage();
        // The keys are coin thresholds, deliberately out of order. The highest one not above the
        // amount decides: 100 gives 9 particles, 99 falls back to the 20 row with 5, and 0 gives
        // 2.
        UseTables("""{"RewardParticles": {"coin": {"0": 2, "100": 9, "20": 5}}}""");
        var counter = Place("Assets/GameRes/UI/Kit/Counter.blueprint", 200, 580).FindChild("Icon")!;
        var effects = new HashSet<Node>();
        foreach (var (coins, particles) in new[] { (100, 9), (99, 5), (0, 2) })
        {
            // Declared inside the loop, so each round's callbacks count into a fresh variable.
            var arrivals = 0;
            // Energy has no particle row, so this call must neither add an effect nor run its
            // callback. Either would break the Single or the arrivals check below.
            Windows.ShowRewardEffect(new() { itemType = (int)RewardType.energy }, Vector3.Zero, counter, () => arrivals++);
            Windows.ShowRewardEffect(
                new() { itemType = (int)RewardType.coin, num = coins }, new(200, 400, 9), counter, () => arrivals++);
            var effect = Assert.Single(UIRoot.Instance.EffectLayer.Children).Require<UIRewardEffect>();
            effects.Add(effect.Node);
            stage.Step();
            // The start's z of 9 is expected to be flattened to 0, and the attractor to sit on the
            // counter.
            Assert.Equal(
                (new Vector3(200, 400, 0), counter.Position), (effect.icon.Node.Position, effect.icon.Attractor!.Position));
            stage.Run(2);
            Assert.Equal((particles, false, PoolManager.Instance.Node), (arrivals, effect.Node.Active, effect.Node.Parent));
        }

        // A set ignores a node it already holds, so one entry after three rounds proves that the
        // pooled effect was reused.
        Assert.Single(effects);
    }

    [Fact]
    public void TipsCountUpAndRemoveThemselves()
    {
        using var stage = new ContentStage();
        UIAttackUpTips? attack = null;
        Windows.ShowTips("金币不足");
        Windows.OpenTipsWindow(UIDef.UIAttackUpTips, window => attack = (UIAttackUpTips?)window, (1000L, 200_000L));
        // A quarter of the gain has been counted by now: 1000 + 200,000 / 4 = 51,000, with 10
        // either way for rounding. That value is still written in plain digits, while the gain is
        // shortened in units of 10,000.
        stage.StepBy(0.15);
        Assert.Equal("+20.0万", attack!.texAddAttack.Text);
        Assert.InRange(int.Parse(attack.texCurAttack.Text), 50_990, 51_010);
        // At 0.65 seconds the count is finished: 201,000 is shown as 20.1 units of 10,000.
        stage.Run(0.5);
        Assert.Equal("20.1万", attack.texCurAttack.Text);
        // By 2.15 seconds the plain tip and the attack tip must both have left the layer.
        stage.Run(1.5);
        Assert.Empty(UIRoot.Instance.TipsLayer.Children);
    }

    [Theory]
    [InlineData(-305, ESymbol.negative, "Minus 3 0 5")]
    [InlineData(0, ESymbol.none, "")]
    public void ADrawnNumberReplacesItsGlyphs(int number, ESymbol symbol, string glyphs)
    {
        using var stage = new ContentStage();
        var art = Place(Templates + "ArtNumber.blueprint", 0, 0).Require<UIArtNumber>();
        // Leaves glyphs behind on purpose. If the second Init only appended, the plus sign, 1 and
        // 2 would show up in the joined names.
        art.Init(12, ESymbol.positive);
        art.Init(number, symbol);
        stage.Step();
        // The sign comes from the symbol, and the digits are drawn without the number's own minus.
        // Zero with no symbol draws nothing at all.
        Assert.Equal(glyphs, string.Join(' ', art.Node.GetAllInChildren<Image>().Select(glyph => glyph.Sprite!.Name)));
    }

    [Fact]
    public void TabsCallBackForTheFirstChoiceAndForEachChange()
    {
        using var stage = new ContentStage();
        var tabs = Place("Assets/GameRes/UI/Kit/Tabs.blueprint", 0, 0).Require<UIBtnGroup>();
        List<int> chosen = [];
        tabs.Init(chosen.Add);
        stage.Step();
        // The second tap on tab 1 must add nothing, because repeat clicks are still off. Once
        // canRepeatClick is set, the same tap calls back again and supplies the last 1.
        Array.ForEach([0, 1, 1], index => stage.TapOn(tabs.items[index]));
        tabs.items[1].canRepeatClick = true;
        stage.TapOn(tabs.items[1]);
        Assert.Equal([0, 1, 1], chosen);
        Assert.Equal([false, true], tabs.items.Select(tab => tab.objSelected[0].Active));
    }

    [Theory]
    [InlineData(false, 1, 2)]
    [InlineData(true, 2, 1)]
    public void ASpriteSequenceStopsOnItsLastFrameOrWraps(bool loop, int finishes, int frame)
    {
        using var stage = new Stage();
        Sprite[] frames = [new(new Texture(1, 1)), new(new Texture(1, 1)), new(new Texture(1, 1))];
        var image = new Node("sequence").Add<Image>();
        var finished = 0;
        image.Node.Add<FrameAnimator>(added => (added.frames, added.loop) = (frames, loop)).FinishEvent += () => finished++;
        // Seven steps make seven advances from frame 0. Looping wraps at the third and the sixth,
        // which gives two finishes and frame 7 mod 3 = 1. Without looping the sequence stays on
        // frame 2 and finishes once.
        for (var step = 0; step < 7; step++)
        {
            stage.StepBy(0.06);
        }

        Assert.Equal((finishes, frames[frame]), (finished, image.Sprite));
    }

    [Fact]
    public void ARewardShowsItsIconAmountAndQuality()
    {
        using var stage = new ContentStage();
        const string coin = "Assets/GameRes/UI/Kit/Icons/Coin.png";
        // The item row's quality gives the coin reward its own colour, and the other types fall
        // back to 6C8A97. The empty Weapon table leaves weapon 1 without a row.
        UseTables($$"""{"Item": {"301": {"id": 301, "quality": 4, "icon": "{{coin}}"} }, "Weapon": {} }""");
        var (icon, amount, quality) =
            (new Node("icon").Add<Image>(), new Node("amount").Add<Label>(), new Node("back").Add<Image>());
        Assert.Equal((coin, "x5", "FCC704"), Shown(RewardType.coin));
        Assert.Equal((coin, "x5", "6C8A97"), Shown(RewardType.AdventureExp));
        // The three widgets are shared by the calls, so a null here also proves that the coin
        // sprite from the call before was cleared.
        Assert.Equal((null, "x5", "6C8A97"), Shown(RewardType.weapon));
        Assert.Equal((coin, "", "6C8A97"), Shown(RewardType.rewardGroup));

        (string?, string, string) Shown(RewardType type)
        {
            UIUtils.ShowRewardInfo(new Reward { type = type, amount = [5], param = [[1]], icon = coin }, icon, amount, quality);
            return (icon.Sprite?.Path, amount.Text, quality.Color.ToHex());
        }
    }

    [Fact]
    public void TheCommonTemplatesAreDrawn()
    {
        using var stage = new ContentStage();
        var question = new CommonPopInfo { texDesc = "现在退出将无法获得本关奖励，确定要退出吗？" };
        Windows.OpenPopWindow(UIDef.CommonPop, args: question);
        stage.Settle();
        // Cleared right after the shot, so that the dialog does not cover the widgets placed next.
        stage.Screenshot("common-pop");
        Windows.ClearAllWindows();

        var debug = Place(Templates + "DebugPanel.blueprint", 24, -24).Require<UIDebugButtonPanel>();
        Array.ForEach(["加血", "升级", "清怪", "胜利"], title => debug.AddDebugButton(title, () => Windows.ShowTips(title)));
        // The number contains all ten digits, so one picture shows each digit glyph and the plus
        // sign.
        Place(Templates + "ArtNumber.blueprint", 0, -60).Require<UIArtNumber>().Init(1234567890, Color.Yellow, ESymbol.positive);
        var button = Place("Assets/GameRes/UI/Kit/Button.blueprint", 200, -200);
        ResourceManager.Instance.LoadSceneNode(Templates + "RedDot.blueprint", button)!.Require<UIRedDot>().type = ERedDot.mail;
        RedDotManager.Instance.ChangeRedDotToNum(ERedDot.mail, 12);
        stage.Settle();
        // The first button found under the panel's node opens the list. The next tap hits the
        // list's first entry, whose callback shows its own title as a tip, and that is the text
        // asserted below.
        stage.TapOn(debug.Node.GetInChildren<Button>()!);
        stage.TapOn(debug.DebugPanel.GetInChildren<Button>()!);
        Windows.OpenTipsWindow(UIDef.UIAttackUpTips, null, (1200L, 85L));
        Windows.ShowRewardEffect(new() { itemType = (int)RewardType.coin, num = 500 }, new(200, 240, 0), button);
        // Short enough to catch the tips and the flying coins while they are still on screen.
        stage.Run(0.4);
        Assert.Equal("加血", Scenes.Find<UITips>()!.Node.GetInChildren<Label>()!.Text);
        stage.Screenshot("common-widgets");

        Windows.OpenPopWindow(UIDef.FirstPop);
        stage.Run(2);
        stage.Screenshot("common-sample-pop");
        Windows.ClearAllWindows();
        ResourceManager.Instance.LoadSceneNode(UIDef.UILoading, UIRoot.Instance.LoadingLayer);
        stage.Run(0.9);
        stage.Screenshot("common-loading");
    }

    /// <summary>
    /// Loads a template under the level layer at the given position. The layout runs at once, so
    /// callers can read positions or tap without waiting for a step.
    /// </summary>
    private static Node Place(string path, float x, float y)
    {
        var node = ResourceManager.Instance.LoadSceneNode(path, UIRoot.Instance.LevelLayer)!;
        node.Rect.Position = new Vector2(x, y);
        node.Rect.LayoutNow();
        return node;
    }
}
