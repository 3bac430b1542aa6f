namespace App;

/// <summary>Fills itself with one button for each named action, for debug screens.</summary>
public sealed class TestButtons : Component
{
    /// <summary>The button to copy. It must not be a child of this node.</summary>
    public required Button btnSeed;

    public void SetData(TestButtonData[] data)
    {
        Node.DestroyChildren();
        foreach (var (name, action) in data)
        {
            var button = btnSeed.Node.Clone(Node);
            (button.Name, button.Active) = (name, true);
            button.GetInChildren<Label>(includeInactive: true)?.Text = name;
            button.Require<Button>().Clicked.Add(action);
        }
    }

    /// <summary>A button's caption and what it does.</summary>
    public readonly record struct TestButtonData(string name, Action action);
}
