/*
 * Plays a game at random for two hours of its own time and checks that restarting it still gives
 * back what play took up. Each of the two counts comes after a restart, so it shows what outlives
 * a session and not what the session was using. The first count, after twenty minutes, sets the
 * limit for the second. Both come from the same game and monkey, so the order of the two calls
 * matters. Reflection reads the listener tables and timers from private fields.
 */
using System.Reflection;
using Common;
using Engine;
using Protocol;
using Veltra.K9v;
using Veltra.K9v.Rpc;
using Testing;

namespace Bench;

/// <summary>Two hours of the monkey in one process. What a fresh world holds is counted early on and at the end.</summary>
public sealed class MonkeyBenchmark : IBenchmark
{
    private const int Seed = 7;
    private const double WarmUp = 20 * 60;
    private const double Duration = 2 * 60 * 60;
    /// <summary>
    /// The limit is rounded up: an early count of 3 allows Ceiling(3.75) = 4 at the end, while an
    /// early 0 allows only 0.
    /// </summary>
    private const double Leeway = 1.25;

    public string Name => "monkey";

    /// <summary>It counts twice in one run already, and a run takes two hours of play.</summary>
    public int Runs => 1;

    public void Run(Report report)
    {
        using var game = GameDriver.Boot(new GameSetup { Seed = Seed, Server = usual => usual with { KeepRequests = false } });
        game.OnServer(c => c.MakeRich());
        game.Restart();
        var monkey = new Monkey(game, Seed);

        var early = PlayAndCount(game, monkey, WarmUp);
        // The monkey goes on from the first stretch, so this plays the remaining 6000 seconds and
        // not another 7200.
        var late = PlayAndCount(game, monkey, Duration - WarmUp);

        report.Note("kinds of window seen", monkey.Seen.Count, "");
        foreach (var (what, first) in early)
        {
            report.Note($"{what}, early", first, "");
            report.AtMost($"{what}, at the end", late[what], Math.Ceiling(first * Leeway), "");
        }
    }

    private static Dictionary<string, double> PlayAndCount(GameDriver game, Monkey monkey, double seconds)
    {
        monkey.Play(seconds);
        monkey.Restart();

        // The second start is from a known place, with nothing left to announce.
        game.EditRole(role => role.StandAt(0, 0));
        game.EndSession();
        game.Run(5);
        game.ForgetHistory();
        var events = Field<Dictionary<EventType, Delegate?>>(EventDispatcher.Instance, "eventTable").Values;
        // The forced collection keeps mere garbage out of the figure. Shifting by 20 gives whole
        // mebibytes, so changes below one may not show.
        var managed = GC.GetTotalMemory(forceFullCollection: true) >> 20;
        // Finalizers finish here, before the counts below are read.
        GC.WaitForPendingFinalizers();
        return new()
        {
            ["components"] = Scenes.FindAll<Component>(includeInactive: true).Count,
            ["event listeners"] = events.Sum(Subscribers),
            ["record listeners"] = RecordEvents(game.Role).Sum(Subscribers),
            ["push listeners"] = PushListeners(),
            ["timers"] = Field<System.Collections.ICollection>(TimerScheduler.Instance, "timerList").Count,
            ["textures"] = Texture.AliveCount,
            ["managed MB"] = managed,
            ["resident MB"] = Environment.WorkingSet >> 20,
        };
    }

    /// <summary>
    /// A delegate joined from three handlers counts as three, and an event without handlers, which
    /// is null, as none.
    /// </summary>
    private static int Subscribers(Delegate? listeners) => listeners?.GetInvocationList().Length ?? 0;

    // The backing fields of the record's change events.
    private static IEnumerable<Delegate?> RecordEvents(GDRole role) => typeof(GDRole)
        .GetFields(BindingFlags.Instance | BindingFlags.NonPublic)
        .Where(field => field.FieldType.IsAssignableTo(typeof(Delegate)))
        .Select(field => (Delegate?)field.GetValue(role));

    private static int PushListeners()
    {
        var lists = typeof(EventEmitter).GetField("listeners", BindingFlags.Instance | BindingFlags.NonPublic)!
            .GetValue(Sender.Default.conn) as System.Collections.IDictionary;
        // Empty slots in a list are not counted.
        return lists?.Values.Cast<System.Collections.IList>().Sum(list => list.Cast<object?>().Count(slot => slot is not null)) ?? 0;
    }

    /// <summary>
    /// The field is looked up by name on the object's runtime type, which does not find private
    /// fields declared in a base class. Renaming a field compiles but fails here when run.
    /// </summary>
    private static T Field<T>(object owner, string name) =>
        (T)owner.GetType().GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(owner)!;
}
