/*
 * Tests how bundles are opened, shared, preloaded and released, how an asset path finds its
 * bundle, and when the config tables count as loaded. The tests write small bundles into the
 * resource cache and then ask the singleton managers for them. The Stage has to exist before
 * anything is written, and CacheCycle supplies two bundles that depend on each other.
 */
namespace Common.Tests;

public class BundleTests
{
    /// <summary>
    /// Both test bundles hold this path, with their own name as the text, so the text that is read
    /// tells which bundle served it.
    /// </summary>
    private const string Note = "Assets/UIExtra/Note.bytes";

    private static BundleManager Bundles => BundleManager.Instance;

    [Fact]
    public void BundlesThatNeedEachOtherBothOpenUntilTheRelease()
    {
        using var stage = new Stage();
        CacheCycle();
        // Bundle "a" needs "b" and "b" needs "a", so following the dependencies has to stop at a
        // bundle already being opened.
        Assert.NotNull(Bundles.GetResPack("a", true));
        Assert.True(Bundles.IsBundleLoaded("b"));
        Assert.Null(Bundles.GetResPack("missing", true));

        Bundles.Release();
        Assert.False(Bundles.IsBundleLoaded("a"));
        Assert.Empty(Assets.OpenPacks);
    }

    [Fact]
    public void LoadsInTheBackgroundOpenEachFileOnce()
    {
        using var stage = new Stage();
        CacheCycle();
        List<ResPack?> packs = [];
        var routines = ((string[])["a", "a", "b", "missing"])
            .Select(name => Routine.Start(Bundles.GetResPackAsync(name, true, packs.Add))).ToList();
        stage.RunUntil(() => routines.TrueForAll(routine => !routine.IsRunning));
        // Each of the four requests calls back, the missing one with null, but only the files "a"
        // and "b" are open.
        Assert.Equal((4, 2), (packs.Count, Assets.OpenPacks.Count));
        Assert.Equal(2, packs.Count(pack => pack == Bundles.GetResPack("a", false)));
    }

    [Fact]
    public void APreloadCallsBackOnlyWithABundleAndNotAfterTheRelease()
    {
        using var stage = new Stage();
        List<ResPack> packs = [];
        ResourceCache.Write("damaged", [1, 2, 3]);
        CacheCycle();
        Array.ForEach(["a", "a", "damaged", "missing"], name => Bundles.PreloadBundle(name, packs.Add));
        stage.Step(2);
        // The second request for "a" adds no callback of its own, and the damaged and missing
        // bundles add none either.
        Assert.Equal([Bundles.GetResPack("a", false)!], packs);

        Bundles.Release();
        Bundles.PreloadBundle("a", packs.Add);
        // The release comes before the stage steps, so the preload is still pending and has to be
        // dropped with its callback.
        Bundles.Release();
        stage.Step(2);
        Assert.Equal((1, 0), (packs.Count, Assets.OpenPacks.Count));
    }

    [Theory]
    [InlineData("Assets/UI", "a")]
    [InlineData("Assets/UIExtra/Note", "b")]
    public void AnAssetComesFromTheFirstRowThatItsDirectoryStartsWith(string firstPrefix, string bundle)
    {
        using var stage = new Stage();
        CacheCycle();
        ContentStage.UseTables($$$"""
            {"Bundle": {"1": {"id": 1, "name": "a", "dirList": ["{{{firstPrefix}}}"]},
                        "2": {"id": 2, "name": "b", "dirList": [""]} }}
            """);
        List<string?> texts = [];
        foreach (var path in (string[])["", Note, "Assets/Missing.bytes"])
        {
            var routine =
                Routine.Start(ResourceManager.Instance.LoadWithAssetPathAsync<DataAsset>(path, note => texts.Add(note?.Text)));
            stage.RunUntil(() => !routine.IsRunning);
            texts.Add(ResourceManager.Instance.LoadWithAssetPath<DataAsset>(path)?.Text);
        }

        // Each path adds two entries, first from the routine and then from the direct load, and a
        // failed routine still calls back with null.
        Assert.Equal([null, null, bundle, bundle, null, null], texts);
    }

    [Fact]
    public void TheTablesCountAsLoadedOnlyAfterTheyHaveBeenDecoded()
    {
        using var stage = new Stage();
        var configs = ConfigManager.Instance;
        Assert.Equal(["Configs load fail."], stage.TakeErrors(() => configs.LoadConfigs()));

        ResourceCache.Write("config", TestBundles.With(ConfigTables.AssetPath, [0xFF, 0xFF]));
        Assert.ThrowsAny<Exception>(() => configs.LoadConfigs());
        Assert.False(configs.configLoaded);

        // The damaged bundle has to be unloaded first, so that the next load reads the replaced
        // file.
        Bundles.UnloadBundle("config");
        ResourceCache.Write("config", File.ReadAllBytes(Path.Combine(PackedContent.ResourceFolder, "config.bundle")));
        configs.LoadConfigs();
        var row = Configs.RedDot.list[0];
        configs.LoadConfigs();
        // A repeated load keeps the decoded rows, so references to them stay valid; a forced one
        // makes new row objects.
        Assert.Same(row, Configs.RedDot.list[0]);
        configs.LoadConfigs(force: true);
        Assert.NotSame(row, Configs.RedDot.list[0]);
    }

    private static void CacheCycle()
    {
        ResourceCache.Write("a", TestBundles.With(Note, "a"));
        ResourceCache.Write("b", TestBundles.With(Note, "b"));
        Bundles.resPackManifestObject = new(new Dictionary<string, string[]> { ["a"] = ["b"], ["b"] = ["a"] });
    }
}
