/*
 * Packs files given as text and loads the results back as typed assets. The constructor builds at
 * once with the shared Builder; a test then reads Errors, or calls Load, which throws if there are
 * errors.
 */
namespace Packer.Tests;

/// <summary>A little content in memory, packed by the real compilers. Paths are relative to "Assets/GameRes/".</summary>
internal sealed class Sample
{
    public const string Root = ContentPaths.GameResources;
    public const string Square = """<svg viewBox="0 0 8 8"><rect width="8" height="8" fill="var(--red)"/></svg>""";

    public Sample(params (string Path, string Text)[] files)
    {
        var sources = files.Aggregate(new SourceTree(), (tree, file) => tree.With(Full(file.Path), file.Text));
        Content = Builder.Build(new ContentSet(sources));
    }

    public static ContentBuilder Builder { get; } = new()
    {
        Compilers =
        [
            new BlueprintCompiler(new TypeCatalog([typeof(Node).Assembly, typeof(Sample).Assembly])),
            new SvgCompiler(),
            new ModelCompiler(),
            new FilmCompiler(),
            new SoundCompiler(),
            new PlainFileCompiler(),
        ],
        Steps = [],
        Checks = [new LoadCheck()],
    };

    public ContentSet Content { get; }

    /// <summary>
    /// Without the root, an expected message can be as short as "X.sound(2): ...".
    /// </summary>
    public List<string> Errors => [.. Content.Errors.All.Select(error => error.ToString().Replace(Root, ""))];

    public T Load<T>(string path) where T : class
    {
        // Comes first, so that a fault in the content shows as itself and not as a failed load.
        Content.Errors.ThrowIfAny();
        var pack = new AssetStore().Open(Content.Assets.Select(asset => KeyValuePair.Create(asset.Key, asset.Value.Bytes)));
        return Assert.IsAssignableFrom<T>(pack.Load<T>(Full(path)));
    }

    /// <summary>
    /// A path that is already rooted stays as it is, which lets a file lie outside Root.
    /// </summary>
    private static string Full(string path) => ContentPaths.IsRooted(path) ? path : Root + path;
}
