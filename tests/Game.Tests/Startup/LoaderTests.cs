/*
 * Checks how the game's resources are listed, downloaded, cached and recovered after a failure.
 * Each test starts a game against a ResourceSite, which records the files asked for and sends
 * whatever Instead holds for a name in place of the real file. The usual path is to spoil the site
 * or the cache, let the loader fail, mend the cause and tap the retry button. Spoiling has to come
 * before the game runs on, and clearing Instead is what brings the real files back.
 */
using System.IO.Compression;
using System.Text;

namespace Game.Tests;

public sealed class LoaderTests : IDisposable
{
    private const string ListFailed = "资源列表下载失败，请刷新重试";
    private const string WalkFailed = "资源下载失败，请刷新重试";
    private const string Retry = "重试";
    private const string CacheUnwritable = "资源缓存无法写入，请检查磁盘空间和权限后重试：\n";

    /// <summary>
    /// The test framework builds a new instance of the class for each test, so no test sees
    /// another's requests or replaced files.
    /// </summary>
    private readonly ResourceSite site = new();

    /// <summary>
    /// Usable only once a version list has been read, since the config is null until then.
    /// </summary>
    private static List<BundleFileInfo> Bundles => ResourceManager.Instance.remoteBundleVersionConfig!.FileInfoList;

    /// <summary>What keeps the cache from being written. Only root on Linux fills a disk of its own.</summary>
    public static TheoryData<string> CacheTroubles => new(
        ["a file in place of the cache", "a folder in place of a bundle", "a read-only cache",
            .. TinyDisk.Obstacle is null ? ["a full disk"] : Array.Empty<string>()]);

    public void Dispose() => site.Dispose();

    [Fact]
    public void AWarmStartFetchesOnlyWhatHasChanged()
    {
        using var game = GameDriver.Boot(site.Setup);
        // A cold start asks for each listed bundle and the list exactly once. Both sides are
        // sorted because the order of downloads is not the point.
        Assert.Equal(Bundles.Select(bundle => bundle.file).Append("version.txt").Order(), site.Asked.Order());

        site.Asked.Clear();
        game.Restart();
        // The list is fetched on each start, and the bundles come from the cache.
        Assert.Equal(["version.txt"], site.Asked);
        Assert.NotNull(BundleManager.Instance.resPackManifestObject);

        var cached = ResourceCache.PathOf("config");
        site.Asked.Clear();
        game.Relaunch();
        var bytes = File.ReadAllBytes(cached);
        // Flipping one bit keeps the file's length, so only a check of the content can notice the
        // damage. It is done after the relaunch and before the game runs on to read the cache.
        bytes[100] ^= 1;
        File.WriteAllBytes(cached, bytes);
        game.RunIntoWorld();
        Assert.Equal(["version.txt", "config.bundle"], site.Asked);
    }

    [Theory]
    [InlineData("version.txt", "down", ListFailed)]
    [InlineData("version.txt", "garbage", ListFailed)]
    [InlineData("android.bundle", "down", WalkFailed)]
    [InlineData("android.bundle", "garbage", WalkFailed)]
    [InlineData("config.bundle", "without tables", WalkFailed)]
    [InlineData("config.bundle", "with damaged tables", WalkFailed)]
    public void AFailureStaysOnScreenUntilTheButtonRecovers(string file, string trouble, string text)
    {
        // The troubles reach further in turn: no answer at all, bytes that are no archive, a sound
        // archive without the tables, and one whose tables have the right name but unreadable
        // content.
        site.Replace(file, trouble switch
        {
            "down" => null,
            "garbage" => Encoding.ASCII.GetBytes("garbage"),
            "without tables" => Bundle("Assets/Other.bytes"),
            _ => Bundle("Assets/Config/Config.bytes"),
        });
        using var game = GameDriver.Launch(site.Setup);
        game.TakeErrors(() =>
        {
            game.Expect(text);
            game.Run(5);
            // This retry meets the same trouble, so the text checked below belongs to a second
            // failure and not just the first.
            game.Tap(Retry);
            game.Run(5);
        });
        // The login has finished by itself, so the failed loader alone keeps the player out.
        Assert.True(game.Sees(text) && game.Sees("登陆完成"));
        Assert.False(game.Find<GameLoader>().bundleLoaded);
        if (trouble == "down")
        {
            game.Screenshot("startup-retry");
        }

        site.Instead.Clear();
        game.Tap(Retry);
        game.RunIntoWorld();
        Assert.All(Bundles, bundle => Assert.True(BundleManager.Instance.IsBundleLoaded(bundle.name)));
        Assert.NotEmpty(Configs.Weapon.list);
    }

    [Theory]
    [MemberData(nameof(CacheTroubles))]
    public void ACacheThatCannotBeWrittenIsSaidOnceWithWhereAndTheButtonRecoversOnceItCan(string trouble)
    {
        using var game = GameDriver.Launch(site.Setup);
        var cache = Path.Combine(game.DataFolder, "res_cache");
        // The game is launched first because the cache lies in its data folder, and is spoiled
        // before its first step. The using restores the place if an assertion fails before the
        // explicit Dispose below.
        using var undo = Spoil(cache, trouble, out var where);
        var said = $"The resource cache cannot be written at {where}: ";
        for (var walk = 1; walk <= 2; walk++)
        {
            if (walk > 1)
            {
                game.Tap(Retry);
            }

            game.Run(5);
            Assert.True(game.Sees(CacheUnwritable + where) && game.CanTap(Retry));
            // Several bundles fail to be stored in one walk, yet the count rises by one per walk:
            // 1 after the first, 2 after the retry.
            Assert.Equal(walk, game.Logged.Count(entry => entry.Kind == LogKind.Warning && entry.Message.StartsWith(said)));
        }

        if (trouble == "a file in place of the cache")
        {
            game.Screenshot("startup-cache-unwritable");
        }

        undo.Dispose();
        game.Tap(Retry);
        game.RunIntoWorld();
        // Reaching the world is not enough: each bundle must now be in the cache as well.
        Assert.All(Bundles, bundle => Assert.NotNull(ResourceCache.Find(bundle.name)));
    }

    [Fact]
    public void ADownloadFromBeforeTheRetryDoesNotCountIntoTheNewWalk()
    {
        var (slowTables, slowManifest) = (new TaskCompletionSource<byte[]?>(), new TaskCompletionSource<byte[]?>());
        // The site awaits this task for any request for the tables, from before or after the
        // retry, and so holds them until the test sets the result.
        site.Instead["config.bundle"] = slowTables.Task;
        site.Replace("android.bundle", null);
        using var game = GameDriver.Launch(site.Setup);
        game.WaitsForNetwork = false;
        // The first walk has failed on the manifest while its request for the tables is still
        // open, which is the overlap under test.
        game.HoldUntil(() => game.Sees(WalkFailed) && site.Asked.Contains("config.bundle"));

        site.Instead["android.bundle"] = slowManifest.Task;
        game.Tap(Retry);
        slowTables.SetResult(ResourceSite.Original("config.bundle"));
        // Everything but the manifest is loaded and one piece of work is left. If the older
        // download counted too, the new walk would reach its total here and call itself complete
        // without the manifest.
        game.HoldUntil(() => Bundles.Count(bundle => !BundleManager.Instance.IsBundleLoaded(bundle.name)) == 1
            && GameLoop.Context.BackgroundWork == 1);
        game.Step(10);
        Assert.False(game.Find<GameLoader>().bundleLoaded);

        slowManifest.SetResult(ResourceSite.Original("android.bundle"));
        game.WaitsForNetwork = true;
        game.RunIntoWorld();
    }

    [Theory]
    [InlineData("""{"FileInfoList":[]}""", WalkFailed)]
    [InlineData("""{"FileInfoList":[{"name":"../outside","file":"android.bundle"}]}""", ListFailed)]
    public void AListThatCannotWorkIsAFailure(string list, string text)
    {
        site.Replace("version.txt", Encoding.UTF8.GetBytes(list));
        using var game = GameDriver.Launch(site.Setup);
        // An empty list is readable but gives nothing to load, so the walk fails. A name that
        // climbs out of the cache folder fails the list itself. Either way one error is logged,
        // not a series.
        Assert.Single(game.TakeErrors(() => game.Run(1)));
        Assert.True(game.Sees(text) && game.CanTap(Retry));
        // From res_cache in the data folder, "../outside" would land here.
        Assert.False(File.Exists(Path.Combine(game.DataFolder, "outside")));
    }

    /// <summary>Keeps the cache from being written until the result is disposed; gives the place that the player must mend.</summary>
    private static IDisposable Spoil(string cache, string trouble, out string where)
    {
        if (Directory.Exists(cache))
        {
            Directory.Delete(cache, recursive: true);
        }

        where = cache;
        switch (trouble)
        {
            case "a file in place of the cache":
                File.WriteAllText(cache, "not a folder");
                return new Undo(() => File.Delete(cache));
            case "a folder in place of a bundle":
                // Here the player must mend the one bundle's path and not the whole cache, so the
                // place reported changes with it.
                var bundle = where = Path.Combine(cache, GameLoader.ConfigBundleName);
                Directory.CreateDirectory(bundle);
                return new Undo(() => Directory.Delete(bundle));
            case "a read-only cache":
                Directory.CreateDirectory(cache);
                return Unwritable.Make(cache);
            default:
                var disk = TinyDisk.Mount(kibibytes: 64);
                // The cache becomes a link to a tiny disk that is already full, so the folder can
                // be opened but takes no more data. The undo removes the link before the disk it
                // leads to.
                Directory.CreateSymbolicLink(cache, disk.Path);
                disk.Fill();
                return new Undo(() =>
                {
                    File.Delete(cache);
                    disk.Dispose();
                });
        }
    }

    /// <summary>
    /// Builds a valid archive with one entry whose content is the version list with each bit
    /// inverted, so 0x7B becomes 0x84. Unpacking succeeds, and only reading the content as tables
    /// can fail.
    /// </summary>
    private static byte[] Bundle(string entry)
    {
        var bytes = new MemoryStream();
        // The archive writes its directory when disposed, so the bytes are taken only after this
        // block. ToArray still works on the stream that the archive has closed.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        using (var content = archive.CreateEntry(entry).Open())
        {
            content.Write(ResourceSite.Original("version.txt").Select(value => (byte)~value).ToArray());
        }

        return bytes.ToArray();
    }

    private sealed class Undo(Action undo) : IDisposable
    {
        /// <summary>
        /// Cleared after the first call, so the explicit Dispose and the one at the end of the
        /// using undo the trouble only once.
        /// </summary>
        private Action? pending = undo;

        public void Dispose()
        {
            pending?.Invoke();
            pending = null;
        }
    }
}
