/*
 * Tests downloads, web images and the lists of bundle versions against a FileServer on loopback.
 * Serve has to run after the Stage is built and before any request, because it points the remote
 * URL at the new server. LoadList then fetches the version list and waits for the answer.
 * Callbacks add to the results list, so its length tells a test when to go on and its content
 * shows which requests succeeded.
 */
using System.Security.Cryptography;
using System.Text;

namespace Common.Tests;

public class DownloadTests
{
    private static readonly byte[] Bundle = TestBundles.With("Assets/Note.bytes", "hello");

    /// <summary>
    /// xUnit builds a new instance for each test case, so the list starts empty each time.
    /// </summary>
    private readonly List<bool> results = [];

    private static ResourceManager Resources => ResourceManager.Instance;

    private static AsyncTaskManager Tasks => AsyncTaskManager.Instance;

    [Fact]
    public void AListedBundleLandsInTheCacheAndIsFreshUntilAByteChanges()
    {
        using var stage = new Stage();
        var server = Serve(stage);
        LoadList(stage);
        Resources.LoadRemoteVersionConfig(results.Add);
        Assert.Equal([true, true], results);
        // The second load answers from the list already in memory: two results, but one request.
        Assert.Equal(["/ZelmirProject/res/android/v7/version.txt"], server.Requests);
        Assert.True(Resources.BundleNeedDownload("ui"));

        var cached = Path.Combine(stage.DataFolder, "res_cache", "ui");
        Tasks.Download(Global.RemoteURLWithVersion + "ui.bundle", cached, results.Add);
        stage.HoldUntil(() => results.Count == 3);
        Assert.Equal(Bundle, File.ReadAllBytes(cached));
        Assert.False(Resources.BundleNeedDownload("ui"));

        // The length stays the same and only the last byte differs, so the file counts as stale by
        // its MD5. A zip without a comment ends in a zero byte, so the 1 is a real change.
        File.WriteAllBytes(cached, [.. Bundle[..^1], 1]);
        Assert.True(Resources.BundleNeedDownload("ui"));
    }

    [Theory]
    [InlineData("<html>")]
    [InlineData("null")]
    [InlineData("""{"FileInfoList":[null]}""")]
    public void AnUnreadableListIsAFailure(string text)
    {
        using var stage = new Stage();
        Serve(stage).Files["version.txt"] = Encoding.UTF8.GetBytes(text);
        Assert.Single(stage.TakeErrors(() => LoadList(stage)));
        Assert.Equal([false], results);
        Assert.Null(Resources.remoteBundleVersionConfig);
    }

    [Fact]
    public void AFailureInTheWalkOfTheListIsReportedAsAFailedLoad()
    {
        using var stage = new Stage();
        Serve(stage);
        // The callback throws when it is told of success, before anything is added. The loader has
        // to catch that, log it once and call back again with false.
        Resources.LoadRemoteVersionConfig(loaded => results.Add(loaded ? throw new IOException("walk") : false));
        Assert.Single(stage.TakeErrors(() => stage.HoldUntil(() => results.Count > 0)));
        Assert.Equal([false], results);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void AStallIsRetriedOnceAfterTenRealSeconds(int stalls, bool succeeds)
    {
        using var stage = new Stage();
        var server = Serve(stage);
        server.StallNext(stalls);
        // Game time stands still here, so the timeout passes only if it is counted in unscaled
        // time.
        Clock.Scale = 0;
        Tasks.Download(server.Url + "ui.bundle", "ui", results.Add);
        for (var attempt = 1; attempt <= stalls; attempt++)
        {
            stage.HoldUntil(() => server.Requests.Count == attempt);
            stage.Run(9.9);
            // At 9.9 seconds nothing has happened yet; the next 0.2 seconds cross the limit of 10
            // and start the retry or the failure.
            Assert.Equal((attempt, 0), (server.Requests.Count, results.Count));
            stage.Run(0.2);
        }

        stage.HoldUntil(() => results.Count > 0);
        Assert.Equal([succeeds], results);
        // Both cases end with two requests. After one stall the second is answered; after two the
        // download gives up and leaves nothing in the cache.
        Assert.Equal((2, succeeds), (server.Requests.Count, ResourceCache.Find("ui") is not null));
    }

    [Theory]
    [InlineData("../escaped")]
    [InlineData("{0}/escaped")]
    [InlineData("{0}/res_cache2/escaped")]
    [InlineData("folder")]
    public void ATargetThatIsOutsideTheCacheOrUnwritableFailsTheDownload(string target)
    {
        using var stage = new Stage();
        // A directory already stands at this target, so the path is inside the cache but cannot be
        // written as a file.
        Directory.CreateDirectory(ResourceCache.PathOf("folder"));
        var download = Tasks.Download(Serve(stage).Url + "ui.bundle", string.Format(target, stage.DataFolder), results.Add);
        stage.HoldUntil(() => results.Count > 0);
        Assert.Equal([false], results);

        // The caller says what it means, once for all its downloads.
        Assert.NotNull(download.CacheFailure);
        Assert.Empty(Directory.GetFiles(stage.DataFolder, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void TenTasksRunAtOnceAndStoppedOnesNeverCallBack()
    {
        using var stage = new Stage();
        var server = Serve(stage);
        server.StallNext(10);
        for (var i = 0; i < 12; i++)
        {
            Tasks.Download(server.Url + "ui.bundle", $"copy{i}", results.Add);
        }

        stage.HoldUntil(() => server.Requests.Count == 10);
        ResPack? pack = null;
        Tasks.LoadResPackFromRemote(server.Url + "ui.bundle", opened => pack = opened);
        stage.Step(10);
        // The ten stalled downloads fill every slot, so two more downloads and the pack request
        // wait without reaching the server.
        Assert.Equal(10, server.Requests.Count);

        Tasks.StopAllTasks(AsyncTaskType.DownloadTask);
        stage.HoldUntil(() => pack is not null);
        // Stopping the downloads frees the slots for the pack request, which is of another type.
        // Eleven requests in all show that the two waiting downloads were never sent.
        Assert.Equal(("hello", 11), (pack!.Load<DataAsset>("Assets/Note.bytes")!.Text, server.Requests.Count));
        Assert.Empty(results);
    }

    [Fact]
    public void EqualRequestsShareOneTransfer()
    {
        using var stage = new Stage();
        var server = Serve(stage);
        server.Files["face.png"] = new Texture(3, 2).ToPng();
        List<Sprite?> sprites = [];
        // An empty address calls back with null and makes no request.
        Tasks.SafeLoadWebImage("", sprites.Add);
        Tasks.SafeLoadWebImage(server.Url + "face.png", sprites.Add);
        Tasks.SafeLoadWebImage(server.Url + "face.png", sprites.Add);
        foreach (var target in (string[])["one", "one", "two"])
        {
            DownloadManager.Instance.SafeDownload(server.Url + "ui.bundle", target, results.Add);
        }

        // This download is removed before it starts, so it adds neither a request nor a result.
        DownloadManager.Instance.RemoveTask(DownloadManager.Instance.Download(server.Url + "ui.bundle", "three", results.Add));
        stage.HoldUntil(() => sprites.Count + results.Count == 6);
        // One transfer serves both requests for the image, one serves both for target "one", and
        // one serves "two".
        Assert.Equal(3, server.Requests.Count);
        Assert.Equal([true, true, true], results);
        Assert.Equal([null, sprites[2], sprites[2]], sprites);
        Assert.Equal(new Vector2(3, 2), sprites[2]!.Size);
    }

    [Fact]
    public void TheLocalListFollowsTheRemoteOneAndStrayFilesGo()
    {
        using var stage = new Stage();
        Serve(stage);
        LoadList(stage);
        ResourceCache.Write("Version.txt", """{"FileInfoList":[{"name":"ui"},{"name":"old/map"}]}"""u8.ToArray());
        ResourceCache.Write("ui", Bundle);
        ResourceCache.Write("old/map", Bundle);
        var reading = Routine.Start(Resources.LoadLocalVersionConfigAsync());
        // The local list has to be in memory before it is updated, or there would be no entries to
        // change.
        stage.HoldUntil(() => !reading.IsRunning);

        Resources.UpdateLocalVersionUsingRemote("ui");
        Resources.CheckFiles(Global.ResCachePath);
        // The remote list no longer names "old/map", so its file goes, while "ui" stays.
        Assert.Equal((true, false), (ResourceCache.Find("ui") is not null, ResourceCache.Find("old/map") is not null));
        Assert.Equal(VersionList(), File.ReadAllText(ResourceCache.PathOf("Version.txt")));
    }

    /// <summary>
    /// The text doubles as the expected local list after saving, so its field order and spacing
    /// have to match what the serializer writes. The size of 7 is not the real length of the
    /// bundle, so freshness cannot depend on it.
    /// </summary>
    private static string VersionList() =>
        """{"BuildTime":"","FileInfoList":[{"file":"ui.bundle","name":"ui","""
        + $"\"md5\":\"{Convert.ToHexStringLower(MD5.HashData(Bundle))}\","
        + "\"size\":7,\"preload\":0,\"startUpDownload\":true}]}";

    private static FileServer Serve(Stage stage)
    {
        // The stage owns the server and disposes it at the end of the test.
        var server = stage.Own(new FileServer());
        server.Files["version.txt"] = Encoding.UTF8.GetBytes(VersionList());
        server.Files["ui.bundle"] = Bundle;
        Global.RemoteURL = server.Url;
        return server;
    }

    private void LoadList(Stage stage)
    {
        Resources.LoadRemoteVersionConfig(results.Add);
        // This waits for the first result only, so it has to be called while the list is still
        // empty.
        stage.HoldUntil(() => results.Count > 0);
    }
}
