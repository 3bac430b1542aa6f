namespace Protocol;

/// <summary>Who takes part in a conversation.</summary>
public enum OIMConversationType
{
    system = 0,
    peer = 1,
    chatRoom = 3,
    world = 4,
    server = 5,
    peerOneWay = 6,
    peerSelf = 7,
}
