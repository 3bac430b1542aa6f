namespace Desktop;

/// <summary>A screen of the host's own. It is built in, lies over the whole game and outlives its scenes.</summary>
internal sealed class HostScreen
{
    private readonly Node root;
    private bool closed;

    public HostScreen(string name)
    {
        root = Assets.LoadBuiltIn<Node>($"Host/{name}")?.Clone()
            ?? throw new InvalidOperationException($"The host has no screen {name}.");
        root.KeepAcrossLoads();
    }

    public bool IsOpen => !closed && root.Exists();

    public Node this[string name] => root.FindDeep(name) ?? throw new InvalidOperationException($"{root} has no node {name}.");

    public void SetText(string name, string text) => this[name].GetInChildren<Label>(includeInactive: true)!.Text = text;

    /// <summary>Makes a button close the screen and then act. Only the first such tap counts.</summary>
    public void CloseOn(string button, Action then) => this[button].Require<Button>().Clicked.Add(() =>
    {
        if (IsOpen)
        {
            Close();
            then();
        }
    });

    public void Close()
    {
        closed = true;
        root.Destroy();
    }
}
