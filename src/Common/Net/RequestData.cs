namespace Common;

/// <summary>The credentials of a platform login, as the game server wants them.</summary>
public sealed class RequestData
{
    public string? encryptCombUser = "";
    public int timestamp;
    public string? sign = "";
}
