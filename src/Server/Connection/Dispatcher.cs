namespace Server;

/// <summary>Takes a request to its route, and turns whatever happens there into exactly one reply.</summary>
internal sealed class Dispatcher(Game game, RuleBook rules)
{
    private const int RefusedCode = 1;
    private const int FailedCode = 500;
    private const string MalformedText = "请求参数错误";

    /// <summary>What the names of system commands begin with; no route's does.</summary>
    private const char SystemPrefix = '_';

    private readonly List<ServedRequest> served = [];
    private readonly List<(Type Request, string Error)> stagedRefusals = [];

    /// <summary>The requests so far, oldest first, when the options keep them.</summary>
    public ServedRequest[] Served
    {
        get
        {
            lock (served)
            {
                return [.. served];
            }
        }
    }

    public void StageRefusal(Type request, string error)
    {
        lock (stagedRefusals)
        {
            stagedRefusals.Add((request, error));
        }
    }

    /// <summary>Gives whether it replied, which it does unless the request is one-way.</summary>
    public async Task<bool> ServeAsync(SavedRole role, ClientFrame frame, Action<ServerMessage> reply)
    {
        var cmd = frame.C == IsolateRoomService.FrameMsgCommand ? RuleBook.CommandOf(typeof(Room_FrameMsg)) : frame.Cmd;

        // The client takes a message by a system command's name for the system's own, whatever its number.
        var malformed = cmd.StartsWith(SystemPrefix);
        cmd = malformed ? "" : cmd;
        var type = rules.RequestTypeOf(cmd);
        var request = type == null ? null : Decode(frame.Body, type);
        var awaited = !typeof(IOneWay).IsAssignableFrom(type);
        Outcome? outcome = null;
        var answer = await AttemptAsync(cmd, request, async () =>
        {
            var route = malformed ? throw new Refusal(MalformedText) : rules.RouteOf(cmd) ?? throw new Refusal("暂不支持该操作");
            var given = request ?? throw new Refusal(MalformedText);
            try
            {
                outcome = await game.RunAsync(role, context => route(context, given));
            }
            catch (UnfinishedCommit unfinished) when (unfinished.Outcome is { } saved)
            {
                // What the request did is saved all the same: the failure carries it, so that the client's record follows
                // the save, and a player who tries again does so knowing what the first try did.
                outcome = saved;
                var (code, error) = Failed(cmd, unfinished);
                return ServerMessage.Carrying(cmd, new RespSync(), saved.Difference) with { Code = code, Error = error };
            }

            return ServerMessage.Carrying(cmd, outcome.Reply ?? new RespSync(), outcome.Difference);
        });
        if (awaited)
        {
            reply(answer);
        }

        if (outcome != null)
        {
            game.Announce(role, outcome, withDifference: !awaited);
        }

        return awaited;
    }

    /// <summary>Gives what <paramref name="work"/> answers, or else the refusal or the failure as a message.</summary>
    public async Task<ServerMessage> AttemptAsync(string cmd, ReqBase? request, Func<Task<ServerMessage>> work)
    {
        ServerMessage answer;
        try
        {
            answer = TakeStagedRefusal(request) is { } error ? new ServerMessage(cmd, RefusedCode, error) : await work();
        }
        catch (Refusal refusal)
        {
            answer = new ServerMessage(cmd, RefusedCode, refusal.Message);
        }
        catch (Exception failure)
        {
            var (code, error) = Failed(cmd, failure);
            answer = new ServerMessage(cmd, code, error);
        }

        if (game.Options.KeepRequests)
        {
            lock (served)
            {
                served.Add(new ServedRequest(cmd, request, answer.Code, answer.Error));
            }
        }

        return answer;
    }

    /// <summary>
    /// Logs a failure, and gives its code and the player's words for it: a full disk is theirs to mend, and has a code of its
    /// own so that the game tells them so whichever screen asked; the rest is ours.
    /// </summary>
    private (int Code, string Error) Failed(string cmd, Exception failure)
    {
        if (DiskSpace.IsFull(failure))
        {
            game.Log.Write($"\"{cmd}\" changed nothing, since the disk of the save is full.");
            return (ReplyCode.DiskFull, DiskSpace.FullWords);
        }

        game.Log.Failure($"The server failed on \"{cmd}\"", failure);
        return (FailedCode, "服务器开小差了，请稍后再试");
    }

    private static ReqBase? Decode(byte[]? body, Type type) => body is null or [(byte)DreeTypes.Null]
        ? Activator.CreateInstance(type) as ReqBase
        : Untrusted.Read(() => DreeUtils.D2O(body, null, type) as ReqBase);

    private string? TakeStagedRefusal(ReqBase? request)
    {
        lock (stagedRefusals)
        {
            var staged = stagedRefusals.Find(refusal => refusal.Request.IsInstanceOfType(request));
            return stagedRefusals.Remove(staged) ? staged.Error : null;
        }
    }
}
