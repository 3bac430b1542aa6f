using Veltra.Dree;

namespace Veltra.K9v.Rpc;

/// <summary>A reply or push. The public fields are filled from the frame's members of the same name.</summary>
public sealed class ReceiveMsg
{
    public SendMsg sendMsg;
    public int seq;

    /// <summary>The <c>seq</c> of the request that this answers; 0 for a push.</summary>
    public int resp;

    public int ack;
    public string? cmd;
    public int code;
    public string? error;
    public long time;
    public long receiveTime;
    public long rtt;
    public byte[]? body;

    private DreeValue? _rawData;

    public DreeValue rawData => _rawData ??= body == null ? DreeNull.Null : DreeUtils.D2Q(body);

    public T? GetData<T>() => body == null ? default : DreeUtils.D2O<T>(body, false);

    /// <summary>Merges the body into <paramref name="obj"/>.</summary>
    public void GetData<T>(ref T obj)
    {
        if (body != null)
        {
            DreeUtils.D2O(body, ref obj!, false);
        }
    }

    public string ToLogString()
    {
        var head = ToLogStringWithoutBody();
        return body == null ? head : $"{head[..^1]},\"data\":{Logger.ToLogString(rawData)}}}";
    }

    internal string ToLogStringWithoutBody() => Logger.ToLogString(new LogInfo(seq, resp, cmd, code, error, time, rtt));

    private sealed record LogInfo(int seq, int resp, string? cmd, int code, string? error, long time, long rtt);
}

/// <summary>A message whose body is a <typeparamref name="T"/>, decoded when it is first asked for.</summary>
public struct ReceiveMsg<T>(ReceiveMsg msg) where T : class, new()
{
    public readonly ReceiveMsg msg = msg;
    private T? data;

    public readonly string? cmd => msg.cmd;

    public readonly int code => msg.code;

    public readonly string? error => msg.error;

    public readonly long time => msg.time;

    public readonly long receiveTime => msg.receiveTime;

    public readonly long rtt => msg.rtt;

    public readonly byte[]? body => msg.body;

    public readonly DreeValue rawData => msg.rawData;

    /// <summary>The body, or null when the message has none, as a refusal has not.</summary>
    public T? GetData() => data ??= msg.GetData<T>();

    public readonly void GetData(ref T obj) => msg.GetData(ref obj);
}
