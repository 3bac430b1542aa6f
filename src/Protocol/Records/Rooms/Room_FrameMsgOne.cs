namespace Protocol;

/// <summary>The input <c>d</c> of the role <c>r</c> in one frame.</summary>
public sealed class Room_FrameMsgOne : DataBase
{
    public long r;
    public byte[]? d;
}
