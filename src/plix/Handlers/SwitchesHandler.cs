namespace VeltraNative;

/// <summary>Remote switches. Requests are numbered, so several can be pending at once.</summary>
public static class SwitchesHandler
{
    public const string actionName = "get-check-switchs";

    private const string NickName = "nickName";

    private static readonly Dictionary<int, SwitchesMapItem> SwitchesMap = [];
    private static int sequence = 1;
    private static int NoScopeSequence = 1;

    public static async Task<Dictionary<string, SwitchStatus>> CheckSwitches(CheckSwitchesOption opt)
    {
        var extra = new Dictionary<string, object?>
        {
            ["defCustomParams"] = opt.customOptions,
            ["sequence"] = sequence,
            ["switchIdList"] = opt.switchIdList,
        };
        if (opt.customOptions.TryGetValue(NickName, out var nickName))
        {
            extra[NickName] = nickName;
        }

        Message.Send(actionName, extra);
        var request = SwitchesMap[sequence++] = new SwitchesMapItem(opt);
        return await request.promise.Task;
    }

    public static void HandleResponse(string message)
    {
        var reply = Message.Read<MsgSwitchesResult>(message);
        var number = reply.ErrCode == 0 ? reply.Data.sequence : OldestPending();
        if (SwitchesMap.TryGetValue(number, out var request) && !request.HasDone)
        {
            request.HasDone = true;
            request.promise.Resolve(MapStates(request.option.switchIdList ?? [], reply.extra?.data ?? []));
        }
    }

    // A failed reply does not say which request it answers.
    private static int OldestPending()
    {
        while (SwitchesMap.TryGetValue(NoScopeSequence, out var request) && request.HasDone)
        {
            NoScopeSequence++;
        }

        return NoScopeSequence;
    }

    private static Dictionary<string, SwitchStatus> MapStates(List<string> ids, List<int> data)
    {
        var states = new Dictionary<string, SwitchStatus>();
        foreach (var (id, state) in ids.Zip(data))
        {
            states.TryAdd(id, (SwitchStatus)state);
        }

        if (states.Count < data.Count)
        {
            Log.Warning($"The host gave {data.Count} states for the switches {string.Join(", ", ids)}; the surplus is ignored.");
        }

        return states;
    }

    /// <summary>The states of one request's switches, in the order asked.</summary>
    public sealed class MsgSwitchesResult
    {
        public int sequence;
        public List<int> data = [];
    }

    /// <summary>One request, pending or done.</summary>
    private sealed class SwitchesMapItem(CheckSwitchesOption asked)
    {
        public readonly CheckSwitchesOption option = asked;
        public readonly Promise<Dictionary<string, SwitchStatus>> promise = new();
        public bool HasDone;
    }
}
