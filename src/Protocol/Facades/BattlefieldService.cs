/*
 * Hands each battlefield request to the BattlefieldService of Isolate.Default, read at the time of
 * the call, and returns its task unchanged.
 */
namespace Protocol;

/// <summary>The requests for shared battlefields.</summary>
public static class BattlefieldService
{
    public static Task<ReceiveMsg<Battlefield_GetServerR>> GetServer(Battlefield_GetServer data, CmdOption opt = default) =>
        Isolate.Default.BattlefieldService.GetServer(data, opt);

    public static Task<ReceiveMsg<Battlefield_Resp>> Join(Battlefield_Join data, CmdOption opt = default) =>
        Isolate.Default.BattlefieldService.Join(data, opt);

    /// <summary>
    /// Leave has a different reply type from Join, so the two results need separate handling.
    /// </summary>
    public static Task<ReceiveMsg<Battlefield_RoleLeaveP>> Leave(Battlefield_Leave data, CmdOption opt = default) =>
        Isolate.Default.BattlefieldService.Leave(data, opt);
}
