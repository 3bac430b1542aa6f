/*
 * Decides for each received message whether its body is written into root, before DelegateBase
 * tells the subscribers.
 */
using Veltra.Dree;

namespace Veltra.K9v.Rpc;

/// <summary>Which received bodies are merged into which object.</summary>
public sealed class SyncData
{
    public static readonly SyncData Default = new();

    public object? root;
    public HashSet<string> syncCmds = ["respsync"];
    public bool syncAllCmd = true;

    internal void Merge(ReceiveMsg msg)
    {
        // Commands arrive in lower case, so syncCmds needs lower-case entries. A listed command
        // without a root throws.
        if ((root != null && syncAllCmd) || (msg.cmd != null && syncCmds.Contains(msg.cmd)))
        {
            var target = root ?? throw new InvalidOperationException($"There is no root to merge {msg.cmd} into.");
            DreeUtils.D2O(msg.body, target, target.GetType(), false);
        }
    }
}
