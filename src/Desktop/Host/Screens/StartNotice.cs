namespace Desktop;

/// <summary>What a start that the player asked for past a refusal gave up, told in the window before the game goes on.</summary>
public static class StartNotice
{
    public const string Title = "已舍去日志损坏的部分";
    public const string GoOn = "继续";

    /// <param name="shown">What was given up, in the game's language.</param>
    /// <param name="then">Goes on into the game.</param>
    public static void Show(string shown, Action then)
    {
        var screen = new HostScreen("Alert");
        screen.SetText("Title", Title);
        screen.SetText("Message", shown);
        screen.SetText("Confirm", GoOn);
        screen.CloseOn("Confirm", then);
        screen["Cancel"].Active = false;
    }
}
