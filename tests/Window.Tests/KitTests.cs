/*
 * Builds UI kit blueprints with the real content, clones them into a Stage and works them by taps,
 * drags and elapsed time. Sample reads a blueprint from the tests' own folder and hands it to
 * Build, which also takes text written inline. A frame is stepped before the control sheets are
 * drawn or touched.
 */
using Common;
using Packer;

namespace Window.Tests;

/// <summary>Saves pictures of the UI kit under artifacts/screens, for the eye, and works its pieces.</summary>
public class KitTests
{
    private const string Kit = "Assets/GameRes/UI/Kit";

    [DisplayFact]
    public void TheSheetOfControlsIsDrawnAndItsControlsWork()
    {
        using var stage = new Stage();
        Node sheet = Sample("Controls").Clone();
        stage.Step();
        stage.Screenshot("kit-controls");

        Slider slider = sheet.FindDeep("Slider")!.Require<Slider>();
        // The drag is a whole screen wide, longer than the slider can travel, so the value must
        // stop at 1.
        stage.Drag(slider.Handle!.ScreenCenter, new Vector2(Display.Width, 0));
        Assert.Equal(1, slider.Value);
        Toggle toggle = sheet.FindDeep("On")!.Require<Toggle>();
        stage.Tap(toggle.Rect.ScreenCenter);
        Assert.True(toggle is { IsOn: false, WhenOff.Active: true, WhenOn.Active: false });
    }

    [DisplayFact]
    public void TheSheetOfIconsIsDrawn()
    {
        using var stage = new Stage();
        // Names starting with an underscore are left out, and sorting keeps the sheet's order
        // independent of the file system's.
        IEnumerable<string> icons = Directory.GetFiles(Repository.PathOf($"content/{Kit}/Icons"))
            .Select(file => Path.GetFileNameWithoutExtension(file)).Where(name => name[0] != '_').Order();
        // Three dollar signs make only triple braces interpolate, so the blueprint's own braces
        // stay literal. The each list repeats the button, with $it standing for one icon name.
        Build($$$"""
            use: /UI/Kit/Page
            UICanvas:
            /Shine: {use: /UI/Kit/Shine, at: [-180, -500]}
            /Cell: {use: /UI/Kit/Cell, at: [-180, -500], /Mark: {Image: /UI/Kit/Art/Selection, anchor: Fill, margins: -10}}
            /Stick: {use: /UI/Kit/Joystick, ~Ring: {at: [180, 170]}}
            /Icons:
              margins: 24
              anchor: Fill
              Grid: {Spacing: [12, 6]}
              /Icon:
                each: [{{{string.Join(", ", icons)}}}]
                use: /UI/Kit/MenuButton
                with: {text: $it, icon: /UI/Kit/Icons/$it}
                ~Label: {Label: {FontSize: 19}}
            """).Clone();
        stage.Step();
        stage.Screenshot("kit-icons");
    }

    [Fact]
    public void APopUpReportsTheEndOfItsOpeningAndFadesWhenItIsHidden()
    {
        using var stage = new Stage();
        Node canvas = Build("{use: /UI/Kit/Page, with: {color: '#16240F', light: '#2A4A3A'}, UICanvas: {}}").Clone();
        Node node = Sample("Popup").Clone(canvas);
        UIPopWindow popup = node.Require<UIPopWindow>();

        popup.Show();
        Assert.Equal(0, node.Require<UIGroup>().Alpha);
        // The opening must neither finish at once nor drag on.
        Assert.InRange(stage.RunUntil(popup.IsShowOver), 0.2, 0.4);
        // Once open, nothing may lie over the close button and take its taps.
        Assert.Equal(popup.BtnClose!.Node, UISystem.TapTarget(popup.BtnClose.Rect.ScreenCenter));
        stage.Screenshot("kit-popup");

        popup.Show();
        stage.Step(2);
        popup.Hide();
        // Hiding keeps the node active until the fade has ended.
        Assert.InRange(stage.RunUntil(() => !node.Active), 0.1, 0.2);
    }

    [Fact]
    public void AWindowsOwnClassTakesOverTheKitsPopUp()
    {
        using var stage = new Stage();
        Node window = Build("{use: /UI/Kit/Popup, GiftWindow: {}}");
        // Single proves that the named class replaces the kit's pop-up component instead of
        // joining it, and that the button is still wired.
        Assert.Equal("BtnClose", Assert.IsType<GiftWindow>(Assert.Single(window.GetAllInChildren<UIBase>())).BtnClose?.Node.Name);
    }

    private static Node Sample(string name) =>
        Build(File.ReadAllText(Repository.PathOf($"tests/Window.Tests/Kit/{name}.blueprint")));

    private static Node Build(string blueprint)
    {
        // Blueprints refer to packed content, so it is opened before they are built.
        PackedContent.OpenAll();
        return BlueprintText.Build(blueprint, Repository.PathOf("content"));
    }
}

/// <summary>
/// The blueprint text above names this class, so a rename must change both.
/// </summary>
public sealed class GiftWindow : UIPopWindow;
