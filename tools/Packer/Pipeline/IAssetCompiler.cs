namespace Packer;

/// <summary>Turns each source file of one kind into assets. The packer finds each one and calls it on many threads.</summary>
public interface IAssetCompiler
{
    /// <summary>The extensions of its source files, each with its dot.</summary>
    IReadOnlyList<string> Extensions { get; }

    /// <summary>
    /// The folders or files of the repository whose code decides its output: cached results outlive changes to all other code.
    /// With none, any change of code compiles its files again.
    /// </summary>
    IReadOnlyList<string> Code => [];

    void Compile(Compilation compilation);
}
