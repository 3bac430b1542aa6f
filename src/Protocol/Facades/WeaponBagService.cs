/*
 * Relays weapon bag requests to the WeaponBagService of Isolate.Default, and keeps no record of
 * what a bag holds.
 */
namespace Protocol;

/// <summary>The requests for weapon bags.</summary>
public static class WeaponBagService
{
    /// <summary>
    /// Put, Select and Take all answer with RespSync, so one handler can serve the three.
    /// </summary>
    public static Task<ReceiveMsg<RespSync>> Put(WeaponBag_Put data, CmdOption opt = default) =>
        Isolate.Default.WeaponBagService.Put(data, opt);

    public static Task<ReceiveMsg<RespSync>> Select(WeaponBag_Select data, CmdOption opt = default) =>
        Isolate.Default.WeaponBagService.Select(data, opt);

    public static Task<ReceiveMsg<RespSync>> Take(WeaponBag_Take data, CmdOption opt = default) =>
        Isolate.Default.WeaponBagService.Take(data, opt);
}
