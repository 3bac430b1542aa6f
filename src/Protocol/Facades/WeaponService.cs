/*
 * Forwards weapon requests to the WeaponService of Isolate.Default and returns its tasks
 * unawaited, leaving checks on the data to the code behind it.
 */
namespace Protocol;

/// <summary>The requests for weapons.</summary>
public static class WeaponService
{
    public static Task<ReceiveMsg<RespSync>> Accessory(Weapon_Accessory data, CmdOption opt = default) =>
        Isolate.Default.WeaponService.Accessory(data, opt);

    public static Task<ReceiveMsg<RespSync>> AccessoryDown(Weapon_AccessoryDown data, CmdOption opt = default) =>
        Isolate.Default.WeaponService.AccessoryDown(data, opt);

    /// <summary>
    /// Merge and Reset answer with RespSyncWithReward; the other weapon requests give a RespSync.
    /// </summary>
    public static Task<ReceiveMsg<RespSyncWithReward>> Merge(Weapon_Merge data, CmdOption opt = default) =>
        Isolate.Default.WeaponService.Merge(data, opt);

    public static Task<ReceiveMsg<RespSync>> Point(Weapon_Point data, CmdOption opt = default) =>
        Isolate.Default.WeaponService.Point(data, opt);

    /// <summary>
    /// Not interchangeable with Reset: it takes a different request type and answers with a
    /// RespSync.
    /// </summary>
    public static Task<ReceiveMsg<RespSync>> PointReset(Weapon_PointReset data, CmdOption opt = default) =>
        Isolate.Default.WeaponService.PointReset(data, opt);

    public static Task<ReceiveMsg<RespSyncWithReward>> Reset(Weapon_Reset data, CmdOption opt = default) =>
        Isolate.Default.WeaponService.Reset(data, opt);

    /// <summary>
    /// EquipService has an Upgrade too, but with its own request type, so the two cannot be mixed
    /// up unnoticed.
    /// </summary>
    public static Task<ReceiveMsg<RespSync>> Upgrade(Weapon_Upgrade data, CmdOption opt = default) =>
        Isolate.Default.WeaponService.Upgrade(data, opt);
}
