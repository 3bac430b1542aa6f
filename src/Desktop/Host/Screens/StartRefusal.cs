namespace Desktop;

/// <summary>
/// What keeps the game from starting, shown in its window, since a player who started the game from a desktop sees no
/// terminal. The way on is out, or, where the refusal offers one, a start that the player asks for.
/// </summary>
public static class StartRefusal
{
    public const string Title = "游戏无法启动";
    public const string Quit = "退出";

    /// <param name="line">The English line, shown where there is none in the game's language.</param>
    /// <param name="shown">The line in the game's language, with what the player can do next.</param>
    public static void Show(string line, string? shown = null, WayOn? wayOn = null)
    {
        var screen = new HostScreen("Alert");
        screen.SetText("Title", Title);
        screen.SetText("Message", shown ?? line);
        screen.SetText("Confirm", Quit);
        screen.CloseOn("Confirm", GameLoop.Quit);
        screen["Cancel"].Active = wayOn is not null;
        if (wayOn is not null)
        {
            screen.SetText("Cancel", wayOn.Button);
            screen.CloseOn("Cancel", wayOn.Then);
        }
    }

    /// <summary>The words of the button that goes on past the refusal, and what it does.</summary>
    public sealed record WayOn(string Button, Action Then);
}
