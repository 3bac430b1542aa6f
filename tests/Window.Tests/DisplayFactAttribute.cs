namespace Window.Tests;

/// <summary>A test that draws. It is skipped where no window can open; test.sh provides a display.</summary>
internal sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute() => Skip = GameWindow.Obstacle;
}

/// <summary>A table of cases that draw.</summary>
internal sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute() => Skip = GameWindow.Obstacle;
}
