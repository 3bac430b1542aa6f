namespace Packer;

/// <summary>The compiling of one source file: what it read, what it made and what that needs.</summary>
public sealed class Compilation(SourceTree sources, string path)
{
    /// <summary>The source file, such as "Assets/GameRes/Sounds/Pop.sound".</summary>
    public string Path { get; } = path;

    public Location Start => new(Path);

    public ErrorLog Errors { get; } = new();

    /// <summary>The assets made, by asset path.</summary>
    public Dictionary<string, byte[]> Outputs { get; } = [];

    public List<AssetReference> References { get; } = [];

    /// <summary>The source files that the result depends on.</summary>
    internal HashSet<string> Inputs { get; } = [path];

    public byte[] ReadBytes() => sources.ReadBytes(Path);

    public string ReadText() => sources.ReadText(Path);

    public Yaml ReadYaml() => sources.ReadYaml(Path);

    /// <summary>Reads another source file, whose path <see cref="ContentPaths"/> has resolved.</summary>
    public string ReadText(string other, Location namedAt) => sources.ReadText(DependOn(other, namedAt));

    public Yaml ReadYaml(string other, Location namedAt) => sources.ReadYaml(DependOn(other, namedAt));

    /// <summary>Makes the asset that is named as the source file, but for its extension.</summary>
    public void EmitAs(string extension, byte[] bytes) => Emit(System.IO.Path.ChangeExtension(Path, extension), bytes);

    public void Emit(string assetPath, byte[] bytes)
    {
        if (!Outputs.TryAdd(assetPath, bytes))
        {
            throw Start.Error($"'{assetPath}' is made twice");
        }
    }

    /// <summary>Says that the output names another asset. With a type, that asset is loaded along with it.</summary>
    public void Refer(string assetPath, Location at, Type? wanted = null) =>
        References.Add(new AssetReference(assetPath, at, wanted?.AssemblyQualifiedName ?? ""));

    /// <summary>Compiles another source file for this one's own use, and gives what it made.</summary>
    public Dictionary<string, byte[]> Borrow(string other, IAssetCompiler compiler, Location namedAt)
    {
        var borrowed = new Compilation(sources, DependOn(other, namedAt));
        compiler.Compile(borrowed);
        borrowed.Errors.ThrowIfAny();
        Inputs.UnionWith(borrowed.Inputs);
        return borrowed.Outputs;
    }

    private string DependOn(string other, Location namedAt)
    {
        Inputs.Add(other);
        return sources.Has(other) ? other : throw namedAt.Error($"no file '{other}'{ContentPaths.Hint(other, sources.Paths)}");
    }
}
