/*
 * Relays equipment requests to the EquipService of Isolate.Default and returns its tasks without
 * awaiting them, so a failed task reaches the caller as it is.
 */
namespace Protocol;

/// <summary>The requests for equipment.</summary>
public static class EquipService
{
    /// <summary>
    /// Decompose and Destroy answer with RespSyncWithReward; the other requests here answer with
    /// RespSync, so a caller cannot treat the two groups alike.
    /// </summary>
    public static Task<ReceiveMsg<RespSyncWithReward>> Decompose(Equip_Decompose data, CmdOption opt = default) =>
        Isolate.Default.EquipService.Decompose(data, opt);

    public static Task<ReceiveMsg<RespSyncWithReward>> Destroy(Equip_Destroy data, CmdOption opt = default) =>
        Isolate.Default.EquipService.Destroy(data, opt);

    public static Task<ReceiveMsg<RespSync>> TakeOff(Equip_TakeOff data, CmdOption opt = default) =>
        Isolate.Default.EquipService.TakeOff(data, opt);

    public static Task<ReceiveMsg<RespSync>> Upgrade(Equip_Upgrade data, CmdOption opt = default) =>
        Isolate.Default.EquipService.Upgrade(data, opt);

    public static Task<ReceiveMsg<RespSync>> Wear(Equip_Wear data, CmdOption opt = default) =>
        Isolate.Default.EquipService.Wear(data, opt);
}
