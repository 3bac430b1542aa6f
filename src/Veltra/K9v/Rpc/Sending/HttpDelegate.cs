/*
 * Sends requests by HTTP and feeds the replies into the common receive path. SendAsync numbers a
 * request, MakeCall builds it, ReadReply decodes one message or a batch, and Deliver hands each
 * message to DoReceiveMsg before the caller gets the first. An exception on the way becomes a
 * result that is delivered likewise. Headers and enc are shared by the requests of an instance, so
 * a reply is decoded with the enc in force when it arrives.
 */
using Veltra.Common;
using Veltra.Dree;

namespace Veltra.K9v.Rpc;

/// <summary>Sends each request as one POST. It never throws: a failure is a result with the code -1.</summary>
public sealed class HttpDelegate : DelegateBase
{
    public const string TOKEN_KEY = "K9v-Token";
    public const string ENCODING_KEY = "K9v-Encoding";
    public const string VERSION_KEY = "K9v-Version";
    public const string CONTENT_TYPE_KEY = "Content-Type";

    private const string BatchCmd = "_resppak";

    /// <summary>The server's base address; when null, that of the start-up options.</summary>
    public string? url;

    public readonly Dictionary<string, string> defaultHeaders = new()
    {
        [ENCODING_KEY] = Rpc.Encoding.X,
        [CONTENT_TYPE_KEY] = "application/octet-stream",
    };

    private int seq;
    /// <summary>
    /// Must match the ENCODING_KEY header. The Encoding setter changes both together, whereas
    /// writing to defaultHeaders or to a request's headers changes only the header.
    /// </summary>
    private IEncryptor enc = Encryptor.GetEncryptor(Rpc.Encoding.X);

    public HttpDelegate(bool standalone = false)
    {
        if (!standalone)
        {
            current = this;
        }
    }

    public static HttpDelegate? current { get; private set; }

    public string Token
    {
        get => defaultHeaders.GetValueOrDefault(TOKEN_KEY, "");
        set => defaultHeaders[TOKEN_KEY] = value;
    }

    public string Encoding
    {
        get => defaultHeaders.GetValueOrDefault(ENCODING_KEY, "");
        set => enc = Encryptor.GetEncryptor(defaultHeaders[ENCODING_KEY] = value);
    }

    public string Version
    {
        get => defaultHeaders.GetValueOrDefault(VERSION_KEY, "");
        set => defaultHeaders[VERSION_KEY] = value;
    }

    /// <summary>Gives the reply, or the first message of a batch; every message takes the common receive path.</summary>
    public async Task<ReceiveMsg> SendAsync(SendMsg data)
    {
        try
        {
            var call = MakeCall(data, ++seq);
            var start = TimeUtil.LoaclTime;
            await call.Start();
            var messages = ReadReply(call);
            foreach (var msg in messages)
            {
                // Measured anew for each message, so within a batch it includes the time spent on
                // delivering the earlier ones.
                msg.rtt = TimeUtil.LoaclTime - start;
                Deliver(msg);
            }

            // Only the first message gets the request, and only after delivery, so subscribers
            // cannot rely on sendMsg in a successful reply.
            messages[0].sendMsg = data;
            return messages[0];
        }
        catch (Exception failure)
        {
            Logger.Error(failure.Message);
            // A failed merge in the middle of a batch also ends here, after the earlier messages
            // have been delivered.
            var result = new ReceiveMsg { sendMsg = data, code = ErrorCode.UNKNOWN, error = failure.Message };
            Deliver(result);
            return result;
        }
    }

    private HttpCall MakeCall(SendMsg data, int number)
    {
        // With number 3, the cmd Bag_Put gives the base address followed by /bag/put?_seq=3. The
        // numeric c does not enter the address.
        var path = data.cmd?.Replace('_', '/').ToLowerInvariant();
        var address = string.Format("{0}/{1}?_seq={2}", url ?? K9v.options.url, path, number)
            + (string.IsNullOrEmpty(data.hint) ? "" : "&_hint=" + Uri.EscapeDataString(data.hint));
        var timeout = data.timeout > 0 ? data.timeout : K9v.options.rpc.httpTimeout;
        // The limit is in whole seconds and the division drops the remainder: 2500 ms gives 2.
        var call = new HttpCall(address)
        {
            Upload = enc.Encrypt(DreeUtils.O2D(data.data)),
            TimeLimit = timeout > TimeSpan.MillisecondsPerSecond ? timeout / TimeSpan.MillisecondsPerSecond : 0,
        };
        // The request's own headers come last, so they replace defaults of the same name.
        foreach (var (name, value) in defaultHeaders.Concat(data.headers ?? []))
        {
            call.Headers[name] = value;
        }

        var info = new ReqLogInfo(data.cmd, data.c, data.hint, number);
        Logger.Debug(() => ">>>> http send: " + Logger.ToLogString(info), Logger.Sent);
        return call;
    }

    private ReceiveMsg[] ReadReply(HttpCall call)
    {
        if (!call.Succeeded)
        {
            throw new HttpRequestException(call.Error);
        }

        var reply = Encryptor.DecodeMsg(call.Bytes, enc);
        // Case is ignored here because Deliver lowers the command only later.
        if (!BatchCmd.Equals(reply.cmd, StringComparison.OrdinalIgnoreCase))
        {
            return [reply];
        }

        // An empty batch has to throw, since SendAsync reads messages[0].
        return reply.GetData<ReceiveMsg[]>() is { Length: > 0 } batch
            ? batch
            : throw new InvalidDataException("The batch is empty.");
    }

    private void Deliver(ReceiveMsg msg)
    {
        msg.cmd = msg.cmd?.ToLowerInvariant();
        Logger.Debug(() => "<<<< http recieve: " + msg.ToLogStringWithoutBody(), Logger.Received);
        DoReceiveMsg(msg);
    }

    // Headers and bodies hold the credentials, so a log line has neither.
    private sealed record ReqLogInfo(string? cmd, long c, string? hint, int seq);
}
