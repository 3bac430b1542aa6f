namespace Server;

/// <summary>A request or an acknowledgement as the client sends it; the names are those of the frame's members.</summary>
internal sealed class ClientFrame
{
    public int Seq { get; init; }

    public int Ack { get; init; }

    public string Cmd { get; init; } = "";

    public long C { get; init; }

    public byte[]? Body { get; init; }
}
