/*
 * Describes a message's from and a conversation's oppInfo, embedded in both.
 */
namespace Protocol;

/// <summary>Someone in a conversation.</summary>
public sealed class OIMUser : DataBase
{
    public long id;
    public string name = "";
    public string avatar = "";
    public string extra = "";
}
