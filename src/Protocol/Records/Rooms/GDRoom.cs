/*
 * A plain data record for a room's identity, owner, groups, capacity and frame timing. A new
 * instance is idle, and its collections are empty, not null.
 */
namespace Protocol;

/// <summary>A multiplayer room.</summary>
public sealed class GDRoom : DataBase
{
    public string id = "";
    public string sid = "";
    public string type = "";
    public string version = "";
    public string name = "";
    public long owner;
    public string ownerName = "";
    /// <summary>
    /// Any string fits here; the compiler does not hold it to the EMRoomState constants.
    /// </summary>
    public string state = EMRoomState.idle;
    public Dictionary<string, object> custom = [];
    public long groupNum;
    public List<long> groupRoleNum = [];
    public Dictionary<long, GDRoomRole> roles = [];
    public long maxRoleNum;
    public long roleNum;
    public long freeRoleNum;
    public bool locked;
    public long createAt;
    public int allocId;
    public long timeoutTime;
    public long fps;
    public long frameSyncStartAt;
}
