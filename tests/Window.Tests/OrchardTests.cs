using Packer;

namespace Window.Tests;

/// <summary>Saves the cook among monsters on the bent orchard under artifacts/screens, for the eye.</summary>
public class OrchardTests
{
    [DisplayFact]
    public void TheHorizonCurves()
    {
        using var stage = new Stage();
        PackedContent.OpenAll();
        var blueprint = File.ReadAllText(Repository.PathOf("tests/Window.Tests/Kit/Orchard.blueprint"));
        BlueprintText.Build(blueprint, Repository.PathOf("content")).Clone();
        Scenery.Bend(0.03f);
        stage.Step();

        var picture = stage.Screenshot("look-orchard")!;

        int GroundBelow(int x) => Enumerable.Range(0, Display.Height)
            .Last(y => picture.At(new Vector2(x, y + 0.5f)) is var c && c.G > c.B + 0.15f);
        Assert.InRange(GroundBelow(Display.Width / 2) - GroundBelow(0), 20, 300);
    }
}
