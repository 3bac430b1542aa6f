using Protocol;
using Testing;

namespace Bench;

/// <summary>Paid requests of one client over loopback. Each is saved before its reply.</summary>
public sealed class ServerBenchmark : IBenchmark
{
    public string Name => "server";

    public void Run(Report report)
    {
        using var game = GameDriver.Boot(role => (role.coin, role.diamond) = (long.MaxValue / 2, 1));
        game.Await(ActivityService.FishEnter(new Activity_FishEnter()));
        var nets = new Samples(200, 2000, () => game.Await(ActivityService.FishFire(new Activity_FishFire())));
        report.Note("request and a frame of the client, median", nets.Median, "ms");
        report.AtMost("p99", nets.Percentile(99), 20, "ms");
    }
}
