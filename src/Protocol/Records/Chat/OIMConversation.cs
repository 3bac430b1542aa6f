namespace Protocol;

/// <summary>A conversation and who it is with.</summary>
public sealed class OIMConversation : DataBase
{
    public OIMConversationType convType;
    public long oppId;
    public OIMUser oppInfo = new();
    public long time;
}
