namespace Server;

/// <summary>A reply, a push or a system command. It is stamped each time it is sent, so a replay tells the right time.</summary>
internal sealed record ServerMessage(string Cmd, int Code = 0, string? Error = null, byte[]? Body = null)
{
    public int Seq { get; init; }

    /// <summary>The sequence number of the request that this answers.</summary>
    public int Resp { get; init; }

    /// <summary>A message whose body is <paramref name="content"/> with a record difference as its "role".</summary>
    public static ServerMessage Carrying(string cmd, RespBase content, DreeDocument? difference = null)
    {
        var body = DreeUtils.O2Q(content).AsDocument!;
        body.Remove("role");
        if (difference is { Count: > 0 })
        {
            body["role"] = difference;
        }

        return new ServerMessage(cmd, Body: DreeUtils.Q2D(body));
    }

    public static ServerMessage Push(RespBase content, DreeDocument? difference = null) =>
        Carrying(RuleBook.CommandOf(content.GetType()), content, difference);

    public byte[] Encode(int ack, long time) =>
        DreeUtils.O2D(new { seq = Seq, resp = Resp, ack, cmd = Cmd, code = Code, error = Error, time, body = Body });
}
