namespace Packer;

/// <summary>Another kind of source file that a blueprint can <c>use</c>, such as a model with its moving parts.</summary>
public interface IBlueprintSource
{
    /// <summary>The extension of its files, with the dot.</summary>
    string Extension { get; }

    /// <summary>The file as the root node of a blueprint. It is read through the compilation, which then depends on it.</summary>
    Yaml ToBlueprint(Compilation compilation, string path, Location namedAt);
}
