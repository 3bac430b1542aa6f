/*
 * Fills a menu entry from a fixed table keyed by EMenuItem. Init looks the type up, sets caption
 * and red dot, and chains the pop-up behind the caller's action. A type without a table row still
 * becomes visible, but its caption and dot stay untouched and a tap runs only the caller's action.
 */
namespace Zelmir;

/// <summary>One entry of the world's menu, which opens its pop-up. Its button is on its own node.</summary>
public sealed class UIOneMenuItem : Component
{
    public required Image imgIcon;
    public required UIRedDot redDot;
    public required Label texName;

    /// <summary>Shown on every second entry.</summary>
    public required Node bg;

    /// <param name="action">Runs on a tap, before the entry's pop-up opens.</param>
    public void Init(EMenuItem type, Action? action)
    {
        Node.Active = true;
        var entry = EntryOf(type);
        if (entry is not null)
        {
            texName.Text = entry.Caption;
            ShowDot(entry.Dot);
            // Appending keeps the caller's action first, and also works when that action is null.
            action += () => UIManager.Instance.OpenPopWindow(entry.Window, null, entry.Argument);
        }

        Require<Button>().Clicked.Set(action);
        imgIcon.Sprite = ResourceManager.Instance.LoadSprite(entry?.Icon);
        // Goes by the enum's number, not the place in the menu: 3 shows the background, 2 hides
        // it.
        bg.Active = int.IsOddInteger((int)type);
    }

    private static Entry? EntryOf(EMenuItem type) => type switch
    {
        EMenuItem.signin => new("签到", UIDef.UISigninIcon, ERedDot.mainSignIn, UIDef.UISignIn),
        EMenuItem.task => new("任务", UIDef.UITaskIcon, ERedDot.mainTask, UIDef.UITask, TaskShowType.daily),
        EMenuItem.mails => new("邮件", UIDef.UIIconMail, ERedDot.mail, UIDef.UIPopMail),
        EMenuItem.settings => new("设置", UIDef.UISettingIcon, null, UIDef.UIPopSetting),
        _ => null,
    };

    private void ShowDot(ERedDot? dot)
    {
        redDot.Node.Active = dot is not null;
        if (dot is not null)
        {
            // The type is set before UpdateState, so the dot is updated for this entry.
            redDot.type = dot.Value;
            redDot.UpdateState();
        }
    }

    private sealed record Entry(string Caption, string Icon, ERedDot? Dot, string Window, object? Argument = null);
}
