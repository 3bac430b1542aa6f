namespace Desktop;

/// <summary>The host's busy sign. There is at most one.</summary>
internal sealed class LoadingIndicator
{
    private HostScreen? screen;

    public void Show(string title)
    {
        screen ??= new HostScreen("Busy");
        screen.SetText("Title", title);
    }

    public void Hide()
    {
        screen?.Close();
        screen = null;
    }
}
