using System.Diagnostics;
using Veltra.Common;
using Veltra.Dree;
using Veltra.K9v.Data;
using Veltra.K9v.Rpc;

namespace Testing;

// The server, and the waiting for it. The network takes neither game time nor frames, so a run is the same on any machine.
public sealed partial class GameDriver
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private int messagesHeard;

    /// <summary>Clear it to let frames run while a request is out, as for a double tap or a stalled download.</summary>
    public bool WaitsForNetwork { get; set; } = true;

    /// <summary>The role as the server has saved it.</summary>
    public GDRole SavedRole => Server.Read();

    private static MsgConnDelegate Connection => Sender.Default.conn;

    private static bool IsBusy => GameLoop.Context.BackgroundWork > 0 || Connection.AwaitsServer;

    /// <summary>Runs a frame, and then lets every request that it made be answered and every push that follows arrive.</summary>
    public override void StepBy(double seconds)
    {
        base.StepBy(seconds);
        if (WaitsForNetwork && IsBusy)
        {
            Settle();
        }
    }

    /// <summary>Changes the role on the server, which tells the client.</summary>
    public void EditRole(Action<GDRole> edit) => OnServer(call => edit(call.Role));

    /// <summary>
    /// Runs server code on the role as a request would: rewards, mail, pushes. They have arrived when it returns.
    /// </summary>
    public void OnServer(Action<RoleContext> act)
    {
        Server.Edit(act);
        Settle();
    }

    /// <summary>Sends a request on the client's connection, behind the game's back, and gives the server's answer.</summary>
    public ReceiveMsg Send(ReqBase request)
    {
        var reply = Connection.SendAsync(new SendMsg { cmd = request.GetType().Name.ToLowerInvariant(), data = request });
        Settle();
        return reply.IsCompleted ? reply.Result : Await(reply);
    }

    /// <summary>The requests of that kind that the server has received since it started, oldest first.</summary>
    public List<T> Requests<T>() where T : ReqBase => Server.RequestsOf<T>();

    /// <summary>
    /// Lets hours or days go by within one frame, as when the device sleeps. The connection times out and is restored.
    /// </summary>
    public void PassTime(TimeSpan span)
    {
        Settle();
        var errors = TakeErrors(() => StepBy(span.TotalSeconds));
        errors.Remove("connection timeout");
        errors.ForEach(Log.Error);
        Step();
    }

    /// <summary>As JSON, what the server's record has otherwise than the client's. Energy grows on each side by itself.</summary>
    public string Disagreement()
    {
        Settle();
        var saved = SavedRole;
        (saved.energy, saved.lastEnergyRecoverTime) = (Role.energy, Role.lastEnergyRecoverTime);
        return DreeUtils.Q2J(RoleDifference.Between(Role, saved));
    }

    /// <summary>Runs until the client has noticed that its socket was cut, and has restored its session.</summary>
    public void Reconnect()
    {
        var isRestored = false;
        Connection.OnConnected += Restored;
        WhileOffline(() =>
        {
            Settle();
            RunUntil(() => isRestored);
        });
        Connection.OnConnected -= Restored;

        void Restored(EventConnectedArgs _) => isRestored = true;
    }

    /// <summary>Has the server end the session, and runs through the start-up that follows into the world.</summary>
    public void EndSession()
    {
        WhileOffline(() =>
        {
            Server.EndSessions("维护");
            Settle();
            RunUntil(() => !IsInWorld);
        });
        RunIntoWorld();
    }

    /// <summary>Waits, between two frames, until the server has nothing more to say.</summary>
    public void Settle()
    {
        // A push may prompt another request, and that another push.
        for (var heard = -1; heard != messagesHeard;)
        {
            Drain();
            heard = messagesHeard;
            Connection.Ping();
            Drain();
        }
    }

    private static void Drain()
    {
        var start = Stopwatch.GetTimestamp();
        for (var pause = default(SpinWait); IsBusy || GameLoop.Context.HasPosted; pause.SpinOnce(sleep1Threshold: 200))
        {
            if (Stopwatch.GetElapsedTime(start) > Patience)
            {
                throw new TimeoutException("The server has stopped answering.");
            }

            GameLoop.Context.RunPosted();
            Updater.Instance.OnPreUpdate.Invoke();
        }
    }

    /// <summary>A break is logged as an error, in words that depend on which call met it. Exceptions still count.</summary>
    private void WhileOffline(Action action)
    {
        var earlier = Logged.Count;
        TakeErrors(action);
        Logged.Skip(earlier).Where(entry => entry.Kind == LogKind.Exception).ToList().ForEach(entry => Log.Error($"{entry}"));
    }

    private void CreateRole(Action<GDRole> edit) => Server.EditUser(Host.Account.User, call => edit(call.Role));
}
