/*
 * Checks three helpers of the client: the server clock, the event emitter and debug logging. Where
 * time or log output matters, a Stage supplies controlled time and collects what is logged.
 */
using Veltra.K9v;
using Veltra.K9v.Rpc;

namespace Veltra.Tests;

public sealed class ClockAndEventTests
{
    /// <summary>
    /// The clock stands at 100,000 when told. 500 back is ignored, a full 1000 back is accepted,
    /// any step forward is taken, and 0 changes nothing.
    /// </summary>
    [Theory]
    [InlineData(99_500, 100_000)]
    [InlineData(99_000, 99_000)]
    [InlineData(100_500, 100_500)]
    [InlineData(0, 100_000)]
    public void TheServerClockIgnoresSmallStepsBackAndTheDevicesClock(long told, long expected)
    {
        using var stage = new Stage();
        Assert.Equal((false, TimeUtil.LoaclTime), (TimeUtil.IsValid, TimeUtil.ServerTime));
        TimeUtil.ServerTime = 100_000;

        TimeUtil.ServerTime = told;
        // The device clock jumps an hour, but only the two seconds stepped afterwards may count.
        stage.Time.Advance(TimeSpan.FromHours(1));
        stage.StepBy(2);

        Assert.Equal(expected + 2000, TimeUtil.ServerTime);
    }

    [Fact]
    public void ListenersMayLeaveJoinAndCancelDuringAnEmission()
    {
        var (emitter, calls) = (new EventEmitter(), new List<string>());
        EventListener leaving = null!;
        leaving = emitter.On("e", _ =>
        {
            leaving.Off();
            emitter.On("e", _ => calls.Add("joined"));
        });
        emitter.Once("e", _ => calls.Add("once"));
        emitter.On("e", args => args.cancel = args.data is "stop");

        // In the first "go" the new listener joins at the end and is still reached. "stop" is
        // cancelled by the listener before it, and the last "go" reaches it again.
        Array.ForEach(["go", "stop", "go"], data => emitter.Emit("e", data));

        Assert.Equal(["once", "joined", "joined"], calls);
        emitter.Clear();
        Assert.True(emitter.IsEmpty);
    }

    [Fact]
    public void DebugLinesAreMadeOnlyWhenWanted()
    {
        using var stage = new Stage();
        var msg = new ReceiveMsg { seq = 1, cmd = "a", body = DreeUtils.O2D(new { a = 1 }) };
        K9v.K9v.Startup(StartupOptions.Default);
        // The delegate would throw if it were called, so this passes only while debug is off.
        Logger.Debug(() => throw new InvalidOperationException());

        K9v.K9v.Startup(StartupOptions.Default with { debug = true });
        Logger.Debug(msg.ToLogString, new Color(1, 0, 0, 0.5f));

        Assert.Equal(
            """<color=#FF0000>{"seq":1,"resp":0,"cmd":"a","code":0,"time":0,"rtt":0,"data":{"a":1}}</color>""",
            Assert.Single(stage.Logged).Message);
    }
}
