/*
 * Holds a battlefield's identity, stage and roles; the dictionary starts empty, so roles can be
 * added at once.
 */
namespace Protocol;

/// <summary>A battlefield that several roles share.</summary>
public sealed class GDBattlefield : DataBase
{
    public string id = "";
    public string sid = "";
    public string name = "";
    public EMBattlefieldState state;
    public Dictionary<long, GDBattlefieldRole> roles = [];
    public long createAt;
}
