/*
 * The rig's server gets a log output that throws while isFull is set, which lets a test fail the
 * log without touching the requests. One test checks that replies still arrive and that the lost
 * lines are counted later; the other makes commits and a route fail and checks how much of each
 * failure is logged.
 */
using Engine;

namespace Server.Tests;

/// <summary>The server's log, held to the game's own tables, where lines may not be written, as on a full disk.</summary>
public sealed class LogTests : IDisposable
{
    private const int FirstLevel = 101;
    /// <summary>
    /// What the client is told, with code 500, whether a commit or a route failed; the cause
    /// appears only in the log.
    /// </summary>
    private const string Failed = "服务器开小差了，请稍后再试";

    private readonly Rig rig;
    /// <summary>
    /// Read again for each line, so a test can switch it while the server runs.
    /// </summary>
    private bool isFull;

    public LogTests() => rig = new Rig(options => options with
    {
        Tables = null,
        ResourceFolder = PackedContent.ResourceFolder,
        Log = line => (isFull ? throw new IOException("No space left on device") : options.Log)(line),
    });

    public void Dispose() => rig.Dispose();

    [Fact]
    public void ALineThatCannotBeWrittenCostsNoReplyAndIsCountedWhenALineCanBe()
    {
        isFull = true;
        rig.Succeed(new Fight_Begin { levelId = FirstLevel });
        Assert.Equal("战斗尚未结束", rig.Refused(new Fight_End { win = true }));
        rig.Succeed(new Fight_End { win = false, coin = 50_000 });
        Assert.Equal(rig.Server.Read().coin, rig.Role.coin);
        rig.Rules.DuringPurchase = _ => throw new InvalidOperationException("A route that fails.");
        Assert.Equal((500, Failed), Answer(new Test_Buy()));
        rig.Rules.DuringPurchase = null;

        // The three lines counted below were all lost before this point. The count is not written
        // now but together with the next line that is logged.
        isFull = false;
        rig.Succeed(new Fight_Begin { levelId = FirstLevel });
        Assert.Equal("战斗尚未结束", rig.Refused(new Fight_End { win = true }));
        // The count and the new line arrive as one entry, which is why it is split. The rest must
        // be a single line, so beginning the fight logged nothing.
        var lines = Assert.Single(rig.TakeServerLog()).Split(Environment.NewLine);
        Assert.Equal("3 lines of the log left out while its output could not be written.", lines[0]);
        Assert.Contains($"reported a win of level {FirstLevel}", Assert.Single(lines[1..]));
    }

    /// <summary>A journal that cannot be written fails every commit alike; a failing route is a failure of another kind.</summary>
    [RootFact]
    public void AFailureIsLoggedInOneLineWithItsCauseAndItsStackOnlyTheFirstTimeForEachKind()
    {
        // A line break followed by the start of a .NET stack frame, which tells an entry with a
        // stack from one without.
        var stack = $"{Environment.NewLine}   at ";
        // A purchase that succeeds first shows that the failures below come from the sealed
        // journal and not from the request.
        rig.Succeed(new Test_Buy());
        using (Unwritable.Make(Path.Combine(rig.DataFolder, "save.db-wal")))
        {
            for (var commit = 0; commit < 3; commit++)
            {
                Assert.Equal((500, Failed), Answer(new Test_Buy()));
            }
        }

        rig.Rules.DuringPurchase = _ => throw new InvalidOperationException("A route that fails.");
        for (var request = 0; request < 2; request++)
        {
            Assert.Equal((500, Failed), Answer(new Test_Buy()));
        }

        var log = rig.TakeServerLog();
        // Three failed commits and two failed routes give five entries. Only the first of each
        // kind, at index 0 and 3, has a stack.
        Assert.Equal([true, false, false, true, false], log.Select(line => line.Contains(stack)));
        Assert.All(log[..3], line => Assert.StartsWith("The server failed on \"test_buy\": ", line));
        // Entries 1 and 4 are repeats, so they can be compared whole: the exception's type and
        // message, and nothing after them.
        Assert.Equal("The server failed on \"test_buy\": SqliteException: SQLite Error 10: 'disk I/O error'.", log[1]);
        Assert.Equal("The server failed on \"test_buy\": InvalidOperationException: A route that fails.", log[4]);
    }

    private (int Code, string? Error) Answer(ReqBase request)
    {
        var reply = rig.Send(request);
        return (reply.code, reply.error);
    }

    /// <summary>
    /// Skip is null when the test can run; any text there makes xunit skip it and show the text as
    /// the reason.
    /// </summary>
    private sealed class RootFactAttribute : FactAttribute
    {
        // Only an immutable file refuses the writes of one that is already open, and only root makes one.
        public RootFactAttribute() =>
            Skip = OperatingSystem.IsLinux() && Environment.UserName == "root" ? null : "Only root on Linux makes a file immutable.";
    }
}
