namespace Protocol;

/// <summary>Who receives a room message.</summary>
public enum EMRoomMsgTarget
{
    all = 0,
    others = 1,
    ids = 2,
    master = 3,
    allClients = 4,
}
