namespace Engine;

/// <summary>Content that is loaded once and shared: clones refer to the same asset.</summary>
public abstract class Asset
{
    /// <summary>The asset path, or "" for one made at run time.</summary>
    public string Path { get; set; } = "";

    /// <summary>The file name without its extension, unless another was given.</summary>
    public string Name
    {
        get => field ?? System.IO.Path.GetFileNameWithoutExtension(Path);
        set;
    }

    public override string ToString() => $"{GetType().Name} \"{Name}\"";
}
