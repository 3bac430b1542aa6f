namespace Packer;

/// <summary>Packs plain data files as they are.</summary>
public sealed class PlainFileCompiler : IAssetCompiler
{
    public IReadOnlyList<string> Extensions => [".bytes", ".json", ".txt"];

    public void Compile(Compilation compilation) => compilation.Emit(compilation.Path, compilation.ReadBytes());
}
