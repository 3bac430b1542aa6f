/*
 * Opens a small bundle at run time and checks loading, unloading and failure. The bytes are made
 * once from a Sample and shared by the tests, while a Stage per test holds the open packs and
 * drives the frames. The last test looks instead at the game's real packed content.
 */
using System.Runtime.CompilerServices;
using Testing;

namespace Packer.Tests;

public class ResPackTests
{
    private const string Cell = Sample.Root + "Cell.blueprint";
    private const string Dot = Sample.Root + "Dot.png";

    private static readonly byte[] Bundle = BundleArchive.Write(
        new Sample(("Cell.blueprint", "Probe: {icon: Dot}"), ("Dot.svg", Sample.Square), ("Kitchen.scene", "/Stove: {use: Cell}"))
            .Content.Assets.Values.Select(asset => (asset.Path, asset.Bytes)));

    [Fact]
    public void WhatIsMissingDamagedOrOfAnotherTypeLoadsAsNothing()
    {
        using var stage = new Stage();

        Assert.Null(ResPack.Open(Path.Combine(stage.DataFolder, "missing")));
        // Cutting 30 bytes off the end stands for a damaged file.
        Assert.Null(ResPack.Open(Bundle[..^30]));
        Assert.Null(ResPack.Open([]));
        // Failed attempts must not leave a half-open pack in the list.
        Assert.Empty(Assets.OpenPacks);
        var pack = ResPack.Open(Bundle)!;
        Assert.All([pack.Load<Node>(Dot), pack.Load<Sprite>(Cell), pack.Load<object>("Assets/No.png")], Assert.Null);
    }

    [Fact]
    public void ALoadInTheBackgroundEndsInTheNextFrameAndOnlyOnce()
    {
        using var stage = new Stage();
        var file = Path.Combine(stage.DataFolder, "pack");
        File.WriteAllBytes(file, Bundle);
        // Two requests for one file: the first is left to run, the second is finished by force.
        var (waited, hurried, completions) = (ResPack.OpenAsync(file), ResPack.OpenAsync(file), 0);
        hurried.Completed += _ => completions++;

        // Reading Result completes the load on the spot, but Completed is still held back until a
        // frame passes.
        Assert.NotNull(hurried.Result);
        Assert.Equal((false, 0), (waited.IsDone, completions));
        stage.Step(2);

        // Two frames raise the event once, not twice, and each request has opened a pack of its
        // own.
        Assert.Equal((true, 1, 2), (waited.IsDone, completions, Assets.OpenPacks.Count));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void UnloadingTakesTheTemplatesAlongOnlyWhenAsked(bool alsoAssets)
    {
        using var stage = new Stage();
        var template = ResPack.Open(Bundle)!.Load<Node>(Cell)!;
        var clone = template.Clone();

        Assets.UnloadAll(alsoAssets);

        // The pack is closed in both cases, so its path yields nothing. The flag decides only
        // about the loaded template; the clone lives on regardless.
        Assert.Null(Assets.Load<Node>(Cell));
        Assert.Equal((!alsoAssets, true), (template.Exists(), clone.Exists()));
    }

    [Fact]
    public void UnloadingUnusedAssetsKeepsThoseInUse()
    {
        using var stage = new Stage();
        var sprite = ResPack.Open(Bundle)!.Load<Sprite>(Dot);
        // The sprite stays referenced by a local until the end, whereas only a weak reference to
        // the template is kept.
        var template = LoadAndDrop();

        Assets.UnloadUnused();
        GC.Collect();

        Assert.False(template.IsAlive);
        Assert.Same(sprite, Assets.Load<Probe>(Cell)!.icon);

        // Must not be inlined: the test's own stack frame could otherwise still hold the template
        // and keep the collector from freeing it.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static WeakReference LoadAndDrop() => new(Assets.Load<Node>(Cell));
    }

    [Fact]
    public void ASceneIsLoadedByNameFromTheOpenPacks()
    {
        using var stage = new Stage();
        Assert.True(ResPack.Open(Bundle)!.HoldsScenes);

        // The scene is asked for by file name, without folder or extension.
        var scene = stage.Await(Scenes.LoadAsync("Kitchen"));

        Assert.True(Assert.Single(scene.Roots).Require<Probe>().IsRunning);
    }

    [Fact]
    public void TheBuildLaysTheGamesOwnContentBesideTheTests()
    {
        using var stage = new Stage();

        var packs = PackedContent.OpenAll();

        // A pack's name must be that of the first row in the game's table with a folder that
        // begins the asset's folder, so the order of the rows matters. The `android` pack is left
        // out because it holds the manifest.
        var rows = ConfigTables.FromBytes(packs["config"].Load<DataAsset>("Assets/Config/Config.bytes")!.Bytes).Bundle.list;
        Assert.All(packs.Where(pack => pack.Key != "android"), pack => Assert.All(pack.Value.Paths, path =>
            Assert.Equal(pack.Key, rows.First(row => row.dirList.Exists(ContentPaths.FolderOf(path).StartsWith)).name)));
        // Built-in assets are loaded by a name without prefix and extension, so both are cut from
        // the path.
        Assert.All(Assets.Store.BuiltIn!.Paths, path =>
            Assert.NotNull(Assets.LoadBuiltIn<object>(Path.ChangeExtension(path, null).Replace(ContentPaths.BuiltIn, ""))));
    }
}
