/*
 * Checks the time, random, curve, search, node and capture helpers against values worked out by
 * hand. Each test first builds a Stage, which supplies the clock, the frames and the data folder,
 * and disposes it at the end. Where a result depends on time passing, the test steps or runs the
 * stage before it looks.
 */
using Veltra.K9v;

namespace Common.Tests;

public class UtilTests
{
    [Fact]
    public void TheCalendarIsTheDevices()
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(8), "east", "east");
        // The clock stands at 12:00 UTC, which is 20:00 on the last day of the year in this zone,
        // so the next local midnight is 16:00 UTC.
        using var stage = new Stage(time: new SteppedTime(new DateTimeOffset(2024, 12, 31, 12, 0, 0, TimeSpan.Zero), zone));
        var newYear = Util.ParseTimeT("2025-01-01 00:00:00");
        Assert.Equal(Util.ParseTimeT("2024-12-31T16:00:00Z"), newYear);
        Assert.Equal((newYear, newYear), (Util.ParseTime("20250101", "yyyyMMdd"), Util.GetNextDayZeroTimestamp()));
        Assert.Equal("2024-12-31 23:59:59", Util.GetTimeFormatString(newYear - 1));
        // Timestamps are in milliseconds, but this helper takes seconds.
        Assert.Equal("2025.01.01", Util.ConvertTimestampToString(newYear / 1000));
        Assert.False(Util.IsSameDay(newYear - 1, newYear));
        // The two instants are a Tuesday and a Wednesday, yet the answer is false: a week does not
        // reach across the new year.
        Assert.False(Util.IsSameWeek(newYear - 1, newYear));

        var monday = Util.ParseTimeT("2025-01-06");
        // Weeks begin on Monday, so the last millisecond of Sunday still belongs with the
        // Wednesday before it.
        Assert.Equal((true, false), (Util.IsSameWeek(newYear, monday - 1), Util.IsSameWeek(monday - 1, monday)));
        Assert.Equal((0, 0, 0), Util.GetLeftTimeHMS(TimeUtil.ServerTime + 999));
        // 90,001 seconds are 25 hours and 1 second: hours run on past 24 instead of becoming days.
        Assert.Equal((25, 0, 1), Util.GetLeftTimeHMS(TimeUtil.ServerTime + 90_001_000));
    }

    [Fact]
    public void DrawsFollowTheWeightsAndNeverRepeat()
    {
        using var stage = new Stage();
        var weights = new Dictionary<int, int> { [1] = 0, [2] = 1, [3] = 3 };
        var firsts = Enumerable.Range(0, 1000).Select(_ => UIUtils.GetWeightedRandomSelection(weights, 1)[0]).ToList();
        Assert.DoesNotContain(1, firsts);
        // Key 3 holds 3 of the total weight of 4, so about 750 of the 1000 draws should begin with
        // it.
        Assert.InRange(firsts.Count(key => key == 3), 700, 800);
        // Asking for five of three keys returns each key once, so even weight 0 comes up when
        // nothing else is left.
        Assert.Equal([1, 2, 3], UIUtils.GetWeightedRandomSelection(weights, 5).Order());
        Assert.Equal(weights, Util.GetRandomElements<int, int>(weights, 3));
    }

    [Fact]
    public void CurvesAgreeWithEachOtherAndADampedTurnTakesTheShortWay()
    {
        using var stage = new Stage();
        Vector3[] points = [Vector3.Zero, new(4, 8, 0), new(8, 0, 0)];
        // The last time lies past the end of the curve; it matches the fifth point of the 0.25
        // steps, at t = 1, only if it is held at the end.
        float[] times = [0, 0.25f, 0.5f, 0.75f, 1.5f];
        Assert.Equal(
            times.Select(t => Util.GetCurvePos(points[0], points[1], points[2], t)), Util.Draw_bezier_curves(points, 3, 0.25f));
        // At t = 0.5 the point is 0.5 × (4, 8) + 0.25 × (8, 0) = (4, 4). The control point is the
        // first argument here.
        Assert.Equal([Vector2.Zero, new(4, 4), new(8, 0)], Util.Beizier_2d_fun(new(4, 8), Vector2.Zero, new(8, 0), 2));
        Assert.Equal(6UL, Util.calc_combination_number(4, 2));

        var (rotation, velocity) = (Quaternion.Identity, Vector4.Zero);
        for (var frame = 0; frame < 120; frame++)
        {
            stage.Step();
            rotation = Util.SmoothDamp(rotation, Quaternion.Euler(0, 350, 0), ref velocity, 0.2f);
            // A heading of 350 degrees equals -10, so the short way stays within about 10 degrees
            // of the start, while the long way would break this limit.
            Assert.InRange(rotation.AngleTo(Quaternion.Identity), 0, 10.1f);
        }

        Assert.InRange(rotation.AngleTo(Quaternion.Euler(0, -10, 0)), 0, 0.2f);
    }

    [Fact]
    public void SearchesGoDepthFirstAndPassOverTheStart()
    {
        using var stage = new Stage();
        var root = new Node("a");
        root.Add<SelfRemover>();
        var grandchild = new Node("a", new Node("b", root));
        var child = new Node("a", root);
        List<Node> found = [];
        root.FindChildren("a", found);
        // The grandchild comes first because its parent "b" was added before the child; the root
        // has the same name but is left out.
        Assert.Equal([grandchild, child], found);
        Assert.Equal((grandchild, child), (root.FindChild("a"), root.FindDirectChild("a")));
        Assert.Null(root.FindComponentInChildren<SelfRemover>());

        var map = new Dictionary<int, int> { [1] = 7, [2] = 7, [3] = 7 };
        Assert.True(map.RemoveByValue(7));
        // RemoveByValue took only key 1, so key 2 is now the first with a 7; a value that is not
        // there gives 0.
        Assert.Equal((2, 0), (map.FindKeyByValue(7), map.FindKeyByValue(8)));
        // Of bits 1 and 3 the higher one wins; an empty mask and a full one both give -1.
        Assert.Equal([3, -1, -1], new LayerMask[] { 0b1010, 0, -1 }.Select(mask => mask.LayerMaskToLayer()));
    }

    [Fact]
    public void SmallComponentsRemoveAndHideTheirNodes()
    {
        using var stage = new Stage();
        var fleeting = new Node("fleeting") { Position = new Vector3(2, 0, 0) };
        fleeting.Add<SelfRemover>();
        var far = new Node("far").Add<DistanceWatcher>(watcher => watcher.reference = fleeting);
        var near = new Node("near") { Position = Vector3.UnitX }.Add<DistanceWatcher>(watcher => watcher.reference = fleeting);
        stage.Run(0.9);
        Assert.Equal((true, false), (far.Node.Active, near.Node.Active));
        stage.Run(0.2);
        // Once the watched node is gone, the watcher that was far enough away to stay visible is
        // hidden too.
        Assert.Equal((false, false), (fleeting.Exists(), far.Node.Active));
    }

    [Fact]
    public void ACaptureIsMeasuredFromTheLowerLeftAndSavedInTheBackground()
    {
        using var stage = new Stage();
        var picture = new Texture(2, 2);
        // Byte 12 is the red of the fourth pixel, in the second row and second column, which the
        // rectangle reaches with x = 1 and y = 0 from the lower left.
        picture.Pixels[12] = 200;
        var (path, saved) = (Path.Combine(stage.DataFolder, "shot.png"), new TaskCompletionSource());
        Util.CaptureScreen(null, picture, new Rect(1, 0, 1, 1), path, saved.SetResult);
        stage.Await(saved.Task);
        Assert.Equal([200, 0, 0, 255], Texture.FromFile(File.ReadAllBytes(path))!.Pixels);

        var camera = new Node("camera").Add<Camera>();
        Assert.Equal(
            (true, false), (Util.IsWorldPosInScreen(Vector3.UnitZ, camera), Util.IsWorldPosInScreen(-Vector3.UnitZ, camera)));
    }
}
