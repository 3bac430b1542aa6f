/*
 * Runs the whole pack command on a small repository in a temporary folder and examines what it
 * leaves there. The constructor writes the content, Pack runs the command and records which files
 * were compiled, and Packed takes a fingerprint of the output. Tests then change or delete sources
 * or caches between packs and compare. Output goes below `game`, and what is kept between runs
 * below `artifacts`.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text.Json;
using Testing;

namespace Packer.Tests;

public sealed class PackCommandTests : IDisposable
{
    private readonly TempFolder repository = new();
    private readonly StringWriter output = new();
    /// <summary>
    /// Holds the names from the latest Pack only. A bag has no order, so compare it sorted.
    /// </summary>
    private readonly ConcurrentBag<string> compiled = [];

    /// <summary>
    /// The files form a chain over three bundles: Sign refers to Shop, Shop uses Cell, and Cell
    /// shows Dot. The built-in scene shows Dot as well.
    /// </summary>
    public PackCommandTests()
    {
        Write("Assets/GameRes/UI/Kit/Dot.svg", Sample.Square);
        Write("Assets/GameRes/UI/Kit/Cell.blueprint", "Probe: {icon: Dot}");
        Write("Assets/GameRes/UI/Shop/Shop.blueprint", "use: ../Kit/Cell");
        Write("Assets/GameRes/World/Sign.blueprint", "Probe: {other: /UI/Shop/Shop.blueprint}");
        Write("BuiltIn/Startup.scene", "/Logo: {Probe: {icon: /UI/Kit/Dot}}");
        Write("Loose/Videos/Hello.txt", "hello");
    }

    private string Resources => repository["game/content/resources"];

    public void Dispose() => repository.Dispose();

    [Fact]
    public void TheVersionFileListsEveryBundleAndTheManifestTheirDependencies()
    {
        Assert.True(Pack());

        var store = new AssetStore();
        var listed = JsonDocument.Parse(File.ReadAllBytes($"{Resources}/version.txt")).RootElement.GetProperty("FileInfoList");
        // The bundles are opened in one shared store, so that a reference from one can be resolved
        // in another.
        var packs = listed.EnumerateArray().ToDictionary(entry => entry.GetProperty("name").GetString()!, entry =>
        {
            var bytes = File.ReadAllBytes($"{Resources}/{entry.GetProperty("file")}");
            Assert.Equal(Convert.ToHexStringLower(MD5.HashData(bytes)), entry.GetProperty("md5").GetString());
            Assert.Equal(bytes.Length, entry.GetProperty("size").GetInt64());
            return store.Open(bytes)!;
        });

        var manifest = packs["android"].Load<ResPackManifest>("ResPackManifest")!;
        // Sign names only Shop, yet the kit is listed too, because Shop needs its Dot.
        // Dependencies must therefore include the indirect ones.
        Assert.Equal(["assets_gameres_ui_kit", "assets_gameres_ui_shop"], manifest.DependenciesOf("assets_gameres_world"));
        Assert.Empty(manifest.DependenciesOf("assets_gameres_ui_kit"));
        var sign = packs["assets_gameres_world"].Load<Probe>("Assets/GameRes/World/Sign.blueprint")!;
        Assert.Same(packs["assets_gameres_ui_kit"].Load<Sprite>("Assets/GameRes/UI/Kit/Dot.png"), sign.other!.icon);
        Assert.Equal("hello", File.ReadAllText($"{Resources}/Videos/Hello.txt"));
    }

    [Fact]
    public void TheBuiltInSceneNeedsNoBundle()
    {
        Pack();

        // This store is given the built-in bundle alone, so Dot must be packed into it even though
        // it comes from the kit's folder.
        var scene = new AssetStore(repository["game/content/builtin.bundle"]).BuiltIn!.Load<Node>("BuiltIn/Startup.scene")!;

        Assert.NotNull(scene.Find("Logo")!.Require<Probe>().icon);
    }

    [Fact]
    public void PackingGivesTheSameBytesFromScratchAndFromTheCache()
    {
        Pack();
        var first = Packed();

        // The rest of `artifacts` survives, so the pack must be rebuilt without compiling
        // anything. Deleting the whole folder afterwards forces a full compile that has to give
        // identical bytes.
        Directory.Delete(repository["artifacts/content"], recursive: true);
        Pack();
        Assert.Empty(compiled);
        Assert.Equal(first, Packed());

        Directory.Delete(repository["artifacts"], recursive: true);
        Pack();
        Assert.Equal(first, Packed());
    }

    [Fact]
    public void AChangeCompilesOnlyTheFileAndThoseThatUseIt()
    {
        Pack();
        Write("Assets/GameRes/UI/Kit/Cell.blueprint", "Probe: changed");
        // Sign was the only file of its bundle, so the bundle itself has to disappear from the
        // output.
        File.Delete(repository["content/Assets/GameRes/World/Sign.blueprint"]);

        Assert.True(Pack());

        Assert.Equal(["Cell.blueprint", "Shop.blueprint"], compiled.Order());
        Assert.False(File.Exists($"{Resources}/assets_gameres_world.bundle"));
    }

    [Fact]
    public void AnErrorStopsEveryPackUntilItIsMendedAndLeavesTheLastGoodOne()
    {
        Pack();
        var good = Packed();
        File.Delete(repository["content/Assets/GameRes/UI/Kit/Dot.svg"]);

        Assert.False(Pack());
        // The second run changes nothing and must fail again; a failed result must not be
        // remembered as up to date.
        Assert.False(Pack());

        var file = Path.GetFullPath(repository["content/Assets/GameRes/UI/Kit/Cell.blueprint"]);
        Assert.Contains($"{file}(1): error PACK: no asset 'Assets/GameRes/UI/Kit/Dot.png'", output.ToString());
        // The output is compared with the last successful pack, so a failed run may not write even
        // a part of it.
        Assert.Equal(good, Packed());
    }

    [Fact]
    public void TheFirstBundleRowThatFitsAnAssetIsItsOwn()
    {
        // One folder contains the others, and one name is the beginning of another, so a path can
        // fit several rows. The narrower row must come first.
        string[] folders =
            ["Assets/GameRes", "Assets/GameRes/UI", "Assets/GameRes/UI/Zelmir", "Assets/GameRes/UI/ZelmirInstance"];

        var plans = BundlePlan.For(folders.Select(folder => $"{folder}/A.png"));

        Assert.All(folders, folder => Assert.Equal(folder, plans.First(plan => plan.Serves($"{folder}/A.png")).Folder));
    }

    [Fact]
    public void CodeMayOnlyNameAssetsThatExist()
    {
        var content = new ContentSet(new SourceTree());
        content.Add("Assets/E101.png", []);
        // `E{0}` passes because E101 fits the pattern, and the path that ends in a slash is not
        // reported. `F{0}` fits nothing and is refused like the plain missing files.
        string[] texts =
            ["Assets/E101.png", "Assets/E{0}.png", "Assets/Later.png", "Assets/UI/", "Assets/F{0}.png", "Assets/No.wav"];

        CodePathCheck.Check(content, texts, path => new Location(path));

        Assert.Equal(["Assets/F{0}.png", "Assets/Later.png", "Assets/No.wav"], content.Errors.All.Select(error => error.At.File));
    }

    private void Write(string path, string text)
    {
        var file = new FileInfo(repository[$"content/{path}"]);
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }

    /// <summary>
    /// Clears the record first, so `compiled` speaks of this run alone, whereas `output` keeps
    /// growing. Returns false when the command reports errors.
    /// </summary>
    private bool Pack()
    {
        compiled.Clear();
        var builder =
            Sample.Builder with { Compilers = [.. Sample.Builder.Compilers.Select(real => new Watched(real, compiled))] };
        return new PackCommand(repository.Path, output, builder).Run([repository["game"]]);
    }

    /// <summary>
    /// Pairs path with hash, sorted, so an added, missing or renamed file shows up as well as
    /// changed bytes.
    /// </summary>
    private string[] Packed() =>
    [
        .. Directory.GetFiles(repository["game"], "*", SearchOption.AllDirectories).Order()
            .Select(file => $"{file} {Convert.ToHexString(MD5.HashData(File.ReadAllBytes(file)))}"),
    ];

    /// <summary>
    /// Notes the file's name and then passes the work on. It offers the same extensions as the real
    /// compiler, so the builder picks it for the same files.
    /// </summary>
    private sealed class Watched(IAssetCompiler real, ConcurrentBag<string> compiled) : IAssetCompiler
    {
        public IReadOnlyList<string> Extensions => real.Extensions;

        public void Compile(Compilation compilation)
        {
            compiled.Add(Path.GetFileName(compilation.Path));
            real.Compile(compilation);
        }
    }
}
