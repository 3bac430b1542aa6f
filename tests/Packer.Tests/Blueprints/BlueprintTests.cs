/*
 * Turns short blueprint texts into node trees and compares names, layout, component fields and
 * references with what the text asks for. Most tests go through Template, which hands the text to
 * a Sample as Main.blueprint and loads its root node; the test of calls builds a template inside a
 * Stage and raises signals on a clone. The tests of mistakes load nothing and read the sample's
 * Errors, where a message begins with file and line. Probe, Dialog and the other components are
 * the tests' own, so their field names and initial values are part of what is expected.
 */
using Testing;

namespace Packer.Tests;

public class BlueprintTests
{
    /// <summary>
    /// Both users of this text leave out `click`, which works because the parameter has a default,
    /// here null. `Dot` has no folder, so it is looked up beside the file that says it, in Kit.
    /// </summary>
    private const string Button = """
        params: {caption: OK, click: null, icon: Dot}
        Probe: {clicked: $click, other: Label, icon: $icon, first: {name: press}}
        /Label: {Probe: $caption}
        /Shine:
        """;

    /// <summary>
    /// The root node takes its name from the file, which is why tests expect a node called Main.
    /// The other files are pairs of path and text that Main.blueprint may refer to.
    /// </summary>
    private static Node Template(string text, params (string, string)[] others) =>
        new Sample([("Main.blueprint", text), .. others]).Load<Node>("Main.blueprint");

    private static string[] Names(IEnumerable<Node> nodes) => [.. nodes.Select(node => node.Name)];

    [Fact]
    public void BindsEveryKindOfValue()
    {
        // The text never mentions a Frame: the key `span` alone brings one, through the NodeKey on
        // its field. `Probe 2` is a second Probe, numbered because a YAML mapping may not repeat a
        // key.
        var root = Template("""
            tag: Cook
            layer: Kitchen
            position: [1, 2]
            scale: [2, 3]
            rotation: 90
            span: [30, 40]
            Probe:
              IsEnabled: false
              text: 你好
              small: 200
              ratio: 0.5
              flag: true
              flavour: Sour
              pair: 3
              triple: [1, 2, 3]
              turn: [0, 90, 0]
              colour: ink 0.5
              area: [1, 2, 3, 4]
              layers: [Kitchen, 1]
              curve: 0 4
              counts: {Sour: 2}
              first: {name: stir}
              steps: {chop: 1.5, cook: {is: Boil, heat: 3}}
            Probe 2: second
            /Hidden: {active: false}
            """);

        var probe = root.Require<Probe>();
        Assert.Equal(("Main", "Cook", 9), (root.Name, root.Tag, root.Layer));
        // Missing coordinates are filled by meaning: a position gets z 0, a scale gets z 1, and a
        // single rotation turns about z.
        Assert.Equal((new(1, 2, 0), new(2, 3, 1), new(0, 0, 90)), (root.LocalPosition, root.LocalScale, root.LocalEuler));
        Assert.Equal(new Vector2(30, 40), root.Require<Frame>().span);
        Assert.Equal((false, "你好", 200, 0.5f, true), (probe.IsEnabled, probe.text, (int)probe.small, probe.ratio, probe.flag));
        // One number fills both coordinates, so `pair: 3` becomes (3, 3).
        Assert.Equal((Flavour.Sour, new(3, 3), new(1, 2, 3)), (probe.flavour, probe.pair, probe.triple));
        // A mask may mix names and numbers: Kitchen stands for 9, the constant in Layers, beside
        // the plain 1.
        Assert.Equal((Quaternion.Euler(0, 90, 0), new Rect(1, 2, 3, 4), LayerMask.Of(1, 9)),
            (probe.turn, probe.area, probe.layers));
        // The number after the colour's name is its opacity: 0.5 of 255 rounds to 128, the final
        // 80 in hexadecimal.
        Assert.Equal("#3A241880", probe.colour.ToString());
        Assert.Equal((4f, 2), (probe.curve.At(1), probe.counts[Flavour.Sour]));
        // Only `name` is written, so `seconds` keeps the 7 from Probe's initialiser; the existing
        // Step is filled in, not replaced by a blank one.
        Assert.Equal(("stir", 7f), (probe.first.name, probe.first.seconds));
        // In a list written as a mapping the key goes to the ListKey member and a bare value to
        // the ShortForm member. `cook` sets no seconds and stays at 0.
        Assert.Equal([("chop", 1.5f), ("cook", 0f)], probe.steps.Select(step => (step.name, step.seconds)));
        Assert.Equal(3, Assert.IsType<Boil>(probe.steps[1]).heat);
        Assert.Equal("second", ((Probe)root.Components[^1]).text);
        // The child writes no layer and takes 9 from its parent.
        Assert.Equal((false, 9), (root.Children[0].Active, root.Children[0].Layer));
    }

    /// <summary>
    /// Covers the ways to point at something: a path, a bare name at any depth, `.` and `..`, a
    /// wildcard, and `@` for a component on the same node. BtnClose and btnClose get different
    /// targets, so member names must be matched with their case.
    /// </summary>
    [Fact]
    public void ReferencesFindTheNearestNodeOfThatName()
    {
        var root = Template("""
            Dialog:
            Probe: {BtnClose: Right/Icon, btnClose: Deep, nodes: [Star*, .], probes: /*, other: "@Probe 2"}
            Probe 2:
            /Left: {Probe: {btnClose: Icon, BtnClose: ..}, /Icon: {/Deep: }}
            /Right: {/Icon: , /title: {Probe: }}
            /Star: {repeat: 2}
            """);

        var probe = root.Require<Probe>();
        var left = root.Find("Left")!.Require<Probe>();
        Assert.Equal([root.Find("Right/Icon"), root.Find("Left/Icon/Deep")], [probe.BtnClose, probe.btnClose]);
        // Left and Right both have an Icon, but seen from Left its own child is nearer. From the
        // root the same name would be ambiguous and refused.
        Assert.Equal([root.Find("Left/Icon"), root], [left.btnClose, left.BtnClose]);
        Assert.Equal(["Star1", "Star2", "Main"], Names(probe.nodes));
        Assert.Equal([left], probe.probes);
        // Components keep the order of the text: Dialog 0, Probe 1, Probe 2 at index 2.
        Assert.Same(root.Components[2], probe.other);
        // Nothing sets `title`; the required field is filled from the node that bears its name.
        Assert.Same(root.Find("Right/title"), root.Require<Dialog>().title.Node);
    }

    [Fact]
    public void AUsedBlueprintKeepsItsOwnNamesAndPathsAndTakesOverrides()
    {
        // `~Label` changes a child that the used blueprint brings, `/Extra` and `/Glow` add new
        // ones, and `remove` drops one. A leading slash, as in `/Kit/Button`, starts at the
        // content root instead of the file's folder.
        var root = Template("""
            Probe: {other: Label}
            /Yes:
              use: Kit/Button
              with: {caption: 好, icon: Tick}
              Probe: {first: {seconds: 2}}
              ~Label: {scale: 2, /Extra: }
              /Glow: {before: Label}
            /No: {use: /Kit/Button, remove: /Shine}
            /Footer: {/Label: {Probe: mine}}
            """, ("Kit/Button.blueprint", Button), ("Kit/Dot.svg", Sample.Square), ("Tick.svg", Sample.Square));

        var (yes, no) = (root.Find("Yes")!.Require<Probe>(), root.Find("No")!.Require<Probe>());
        // The root's `Label` finds the one under Footer although Yes and No contain a Label too:
        // names inside a used blueprint are hidden from the text that uses it.
        Assert.Equal(["mine", "好", "OK"], new[] { root.Require<Probe>(), yes, no }.Select(probe => probe.other!.text));
        // `Tick` is written in Main and found beside it, while the default `Dot` is found in Kit,
        // so a value is resolved where it was written, not where it is used.
        Assert.Equal([Sample.Root + "Tick.png", Sample.Root + "Kit/Dot.png"], [yes.icon!.Path, no.icon!.Path]);
        // An override merges member by member: `seconds` comes from Main, `name` is still the one
        // from Button.
        Assert.Equal(("press", 2f), (yes.first.name, yes.first.seconds));
        Assert.Equal(["Yes", "Glow", "Label", "Extra", "Shine"], Names(yes.Node.Tree()));
        Assert.Equal(["No", "Label"], Names(no.Node.Tree()));
        Assert.Equal(new Vector3(2), yes.other!.Node.LocalScale);
    }

    /// <summary>
    /// Within a repeat `i` counts from 0 and `n` from 1, and `it` is the current item. An item that
    /// is a mapping offers its keys, such as `cost`, as parameters.
    /// </summary>
    [Fact]
    public void RepeatsChildrenWithTheirNumbersAndItems()
    {
        // For i = 0, 1, 2 the x values are -80, 0 and 80, and sin takes degrees, so y is 0, 10 and
        // 0. `$$` yields a plain dollar sign.
        var root = Template("""
            params: {gap: 80, none: 0}
            /Dot$i: {repeat: 3, position: [$((i - 1) * gap), $(10 * sin(90 * i))]}
            /Never: {repeat: $none}
            /$(it)Tab: {each: [Shop, Bag], Probe: "$n: $it $$5"}
            /Price: {each: [{cost: 6}, {cost: 30}], Probe: {small: $cost}}
            """);

        // A repeat of 0 leaves no node at all. `/Price` has no variable in its name, so the copies
        // are told apart by an appended number.
        Assert.Equal(["Dot0", "Dot1", "Dot2", "ShopTab", "BagTab", "Price1", "Price2"], Names(root.Children));
        Assert.Equal([new(-80, 0, 0), new(0, 10, 0), new(80, 0, 0)], root.Children.Take(3).Select(dot => dot.LocalPosition));
        Assert.Equal("2: Bag $5", root.Find("BagTab")!.Require<Probe>().text);
        Assert.Equal(30, root.Find("Price2")!.Require<Probe>().small);
    }

    /// <summary>
    /// A bare method name is sought on the node and then upwards, so OnClose lands on the window's
    /// Dialog; `Side.OnTab(2)` names another node and fixes the argument. OnSlide has none written
    /// and receives the raised value.
    /// </summary>
    [Fact]
    public void CallsReachTheCloneThatTheyBelongTo()
    {
        using var stage = new Stage();
        var template = BlueprintText.Build("""
            Dialog:
            /title: {Probe: {clicked: [OnClose, Side.OnTab(2)], slid: OnSlide}}
            /Side: {Dialog: }
            """);

        var window = template.Clone().Require<Dialog>();
        window.title.clicked.Raise();
        window.title.slid.Raise(0.25f);

        Assert.Equal(["close", "slide 0.25"], window.Heard);
        Assert.Equal(["tab 2"], window.Node.Find("Side")!.Require<Dialog>().Heard);
        // Guards against calls bound to the template itself, which would make its clones share one
        // listener.
        Assert.Empty(template.Require<Dialog>().Heard);
    }

    [Fact]
    public void AssetsAreSharedByPathOrWrittenInlineAndTemplatesMayReferToEachOther()
    {
        // `_Base` supplies type, picture and parameter defaults. Soup replaces only `minutes`, so
        // it serves 2; the inline recipe passes 8 through `with`.
        var root = Template("""
            Probe: {recipe: Food/Soup, icon: Food/Bowl.png, texture: Food/Bowl, other: Twin.blueprint}
            /Big: {Probe: {recipe: {use: Food/_Base, with: {serves: 8}, minutes: 5}}}
            """,
            ("Food/_Base.asset", "{params: {serves: 2}, is: Recipe, serves: $serves, minutes: 1, picture: Bowl}"),
            ("Food/Soup.asset", "{use: _Base, minutes: 30}"),
            ("Food/Bowl.svg", Sample.Square),
            ("Twin.blueprint", "Probe: {btnClose: Main.blueprint}"));

        var (probe, big) = (root.Require<Probe>(), root.Find("Big")!.Require<Probe>().recipe!);
        Assert.Equal(("Soup", 2, 30), (probe.recipe!.Name, probe.recipe.serves, probe.recipe.minutes));
        Assert.Equal((8, 5), (big.serves, big.minutes));
        // Three ways of naming the bowl must end in one Sprite object, not in equal copies.
        Assert.All([probe.recipe.picture, big.picture], picture => Assert.Same(probe.icon, picture));
        Assert.Same(probe.icon!.Texture, probe.texture);
        // Main refers to Twin and Twin back to Main. Such a circle is allowed for references,
        // while a blueprint that uses itself is refused.
        Assert.Same(root, probe.other!.btnClose);
    }

    /// <summary>
    /// A row holds one faulty line and a part of the message it must cause. Names close to an
    /// existing one must also bring the suggestion.
    /// </summary>
    [Theory]
    [InlineData("Prove:", "no Component 'Prove'; did you mean 'Probe'?")]
    [InlineData("Probe: {Text: a}", "Probe has no member 'Text'; did you mean 'text'?")]
    [InlineData("positon: [1, 2]", "a node has no key 'positon'; did you mean 'position'?")]
    [InlineData("Probe: {small: 300}", "300 is out of the range of Byte")]
    [InlineData("Probe: {flavour: Soar}", "Flavour has no member 'Soar'; did you mean 'Sour'?")]
    [InlineData("Probe: {colour: }", "expected a colour (\"#rrggbb\" in quotes")]
    [InlineData("Probe: {area: [1, 2, 3]}", "expected a Rect, but found a list of 3")]
    [InlineData("Probe: {curve: wobbly}", "'wobbly' is no Curve")]
    [InlineData("Probe: {btnClose: Lefd}", "no node 'Lefd' in 'Main'; did you mean 'Left'?")]
    [InlineData("Probe: {btnClose: Icon}", "'Icon' could be 'Left/Icon' or 'Right/Icon'")]
    [InlineData("Probe: {other: Left}", "'Left' has no Probe")]
    [InlineData("Probe: {probes: Le*}", "'Le*' fits no Probe")]
    [InlineData("Probe: {icon: Dott}", "no asset 'Dott.png'; did you mean 'Dot.png'?")]
    [InlineData("Probe: {recipe: Dot.png}", "'Dot.png' is no Recipe")]
    [InlineData("Probe: Assets/GameRes/Gone.wav", "no asset 'Gone.wav'")]
    [InlineData("Probe: {other: Empty.blueprint}", "'Empty.blueprint' has on its root no Probe")]
    [InlineData("Probe: {clicked: OnOpen}", "no component on or above 'Main' has a method 'OnOpen'")]
    [InlineData("/title: {Dialog: , Probe: {clicked: OnTab}}", "Dialog.OnTab needs an argument")]
    [InlineData("/title: {Dialog: , Probe: {clicked: OnTab(x)}}", "Dialog.OnTab cannot take 'x'")]
    [InlineData("Dialog:", "Dialog needs 'title': set it, or name a node so")]
    [InlineData("Probe: faulty", "the text is faulty")]
    [InlineData("Fussy: {Count: -1}", "ArgumentException while loading: below zero")]
    [InlineData("Animator: {States: {Idle: {Keys: {Leg scale: 1 2}}}}", "Leg")]
    [InlineData("Animator: {States: {Idle: {Length: 1, Events: OnOver}}}", "OnOver")]
    [InlineData("~Middle: {active: false}", "no node 'Middle' in 'Main'")]
    [InlineData("/Left:", "'/Left' is given twice")]
    [InlineData("~Left: {/Icon: }", "'Left' already has a child 'Icon'; write '~Icon' to change it")]
    [InlineData("/A: {use: Emty}", "no file 'Emty.blueprint'; did you mean 'Empty.blueprint'?")]
    [InlineData("/A: {use: Main}", "'Main.blueprint' uses itself")]
    [InlineData("/A: {use: Empty, with: {size: 1}}", "unknown key 'size'")]
    [InlineData("/A: {use: ../../../Out}", "leaves the content folder")]
    [InlineData("tag: $name", "no parameter 'name'")]
    [InlineData("scale: $(1 / 0)", "cannot work out '1 / 0'")]
    [InlineData("tag: a: b", "not valid YAML")]
    public void AMistakeIsRefusedWithFileLineAndReason(string line, string reason)
    {
        var text = "/Left: {/Icon: }\n/Right: {/Icon: }\n" + line;

        // Exactly one error is allowed, so a mistake must not set off others that merely follow
        // from it.
        var error = Assert.Single(
            new Sample(("Main.blueprint", text), ("Empty.blueprint", ""), ("Dot.svg", Sample.Square)).Errors);

        Assert.StartsWith("Main.blueprint(3): ", error);
        Assert.Contains(reason, error);
    }

    [Fact]
    public void OneRunReportsEveryMistakeOnceWhereItWasWritten()
    {
        var sample = new Sample(
            ("Base.blueprint", "Probe: {flag: maybe}"),
            ("Main.blueprint", "/A: {use: Base}\n/B: {use: Base, No: }\nProbe:\n icon: Gone\n other: Base.blueprint\n pair: x"),
            ("Notes.doc", ""));

        Assert.Equal(
            ["Base.blueprint(1)", "Main.blueprint(2)", "Main.blueprint(4)", "Main.blueprint(6)", "Notes.doc(1)"],
            sample.Errors.Select(error => error.Split(':')[0]));
    }
}
