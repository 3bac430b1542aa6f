/*
 * Text constants for a room's stage; a new GDRoom starts at idle and stores the string itself.
 */
namespace Protocol;

/// <summary>The values of <see cref="GDRoom.state"/>.</summary>
public static class EMRoomState
{
    public const string idle = "idle";
    public const string starting = "starting";
    public const string started = "started";
    public const string frameSyncing = "frameSyncing";
    public const string ended = "ended";
}
