namespace Server;

/// <summary>A request or an acknowledgement as the client sends it.</summary>
internal sealed class ClientFrame
{
    public int seq;
    public int ack;
    public string cmd = "";
    public long c;
    public byte[]? body;
}
