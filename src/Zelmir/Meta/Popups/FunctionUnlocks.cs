namespace Zelmir;

/// <summary>The last step of a pop-up that presents a function.</summary>
public static class FunctionUnlocks
{
    /// <summary>Tells the server that the function has been shown, and opens its lock on the HUD.</summary>
    public static async Task TaskUnlock(int functionId)
    {
        if ((await RoleService.FunctionUnlockShow(new Role_FunctionUnlockShow { functionId = functionId })).code == 0)
        {
            MainUIZelmir.Instance.OrNull()?.UnlockFunction();
        }
    }
}
