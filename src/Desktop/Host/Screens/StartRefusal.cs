namespace Desktop;

/// <summary>
/// What keeps the game's own server from starting, shown in the window that has opened meanwhile, since a player who started
/// the game from a desktop sees no terminal. The only way on is out.
/// </summary>
public static class StartRefusal
{
    public const string Title = "游戏无法启动";
    public const string Quit = "退出";

    public static void Show(string line)
    {
        var screen = new HostScreen("Alert");
        screen.SetText("Title", Title);
        screen.SetText("Message", line);
        screen.SetText("Confirm", Quit);
        screen["Cancel"].Active = false;
        screen.CloseOn("Confirm", GameLoop.Quit);
    }
}
