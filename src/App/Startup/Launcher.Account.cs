/*
 * Lets a player log in with a typed account name. PrepareAccountEntry hides the entry and wires
 * the button, ShowStartButton reveals it with the earlier name filled in, and a click hides it
 * again and starts the login.
 */
namespace App;

// The debug road: a bare account name in place of the platform login.
public sealed partial class Launcher
{
    private const string chars = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    public required Node loading;
    public required Node enterBtn;
    public required Node accountGo;
    public required TextField accountInput;

    public static string GenerateRandomString(int length) => new Random().GetString(chars, length);

    public void ShowStartButton(string oldAccount)
    {
        accountInput.Text = oldAccount;
        (accountGo.Active, enterBtn.Active, loading.Active) = (true, true, false);
    }

    public void OnClickStartGame()
    {
        // A blank name does nothing and leaves the entry open; otherwise the trimmed name is used.
        if (accountInput.Text.Trim() is { Length: > 0 } account)
        {
            (accountGo.Active, enterBtn.Active, loading.Active) = (false, false, true);
            StartGame(account).Forget();
        }
    }

    public void OnClickRelogin()
    {
        // The launcher offers no second attempt.
    }

    private void PrepareAccountEntry()
    {
        (accountGo.Active, enterBtn.Active) = (false, false);
        enterBtn.Require<Button>().Clicked.Add(OnClickStartGame);
        accountInput.Placeholder?.Get<Label>()?.Text = "请输入账号";
    }

    private Task StartGame(string account) => LogIn(() =>
    {
        // Saved before the connection is tried, so the name is kept even if connecting fails.
        LocalPrefsTool.SetString("account", account);
        LocalPrefsTool.Save();
        return Net.ConnectToLogin(account);
    });
}
