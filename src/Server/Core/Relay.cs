namespace Server;

/// <summary>
/// Has a role's gate taken, which makes what other roles left for it, on a turn of its own off the path of the request that
/// left it. A role has one turn at a time: what is left for it meanwhile is made by one more turn after it, so a role held
/// for long has one turn waiting for it however much is left for it, and holds up nothing that is left for others. The
/// turns of a role count as work under way from the moment they are asked for until the last is over, so a stop waits for
/// them.
/// </summary>
internal sealed class Relay(WorkUnderWay underWay, Action<string, Exception> tell)
{
    /// <summary>
    /// The roles that have turns, each with whether more was left for it since its turn began. Guarded by itself.
    /// </summary>
    private readonly Dictionary<long, bool> turns = [];

    /// <summary>Has <paramref name="turn"/> run for the role, once its turn comes.</summary>
    /// <param name="turn">Takes the role's gate, and is not itself counted as work under way.</param>
    public void Ask(long roleId, Func<long, Task> turn)
    {
        lock (turns)
        {
            if (turns.ContainsKey(roleId))
            {
                turns[roleId] = true;
                return;
            }

            turns[roleId] = false;
        }

        underWay.Begin();

        // The turn starts with none of the caller's gates marked as its own.
        using (ExecutionContext.SuppressFlow())
        {
            _ = Task.Run(() => TurnsAsync(roleId, turn));
        }
    }

    private async Task TurnsAsync(long roleId, Func<long, Task> turn)
    {
        try
        {
            do
            {
                try
                {
                    await turn(roleId);
                }
                catch (Exception failure)
                {
                    // What was left stays saved, and is made when the role's gate is next taken.
                    tell($"The server failed to make what was left for role {roleId}, and tries again later", failure);
                }
            }
            while (AnotherTurn(roleId));
        }
        finally
        {
            underWay.End();
        }
    }

    /// <summary>Whether something was left for the role during its turn; if not, its turn is over.</summary>
    private bool AnotherTurn(long roleId)
    {
        lock (turns)
        {
            if (turns[roleId])
            {
                turns[roleId] = false;
                return true;
            }

            turns.Remove(roleId);
            return false;
        }
    }
}
