namespace Config;

/// <summary>Says that a field's texts are asset paths, which the packer then completes and checks. Empty means none.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class AssetPathAttribute(string extension = "") : Attribute
{
    /// <summary>What the path has to end in; empty when any asset will do.</summary>
    public string Extension { get; } = extension;
}

/// <summary>The path of a template.</summary>
public sealed class BlueprintPathAttribute() : AssetPathAttribute(".blueprint");

/// <summary>The path of a picture.</summary>
public sealed class SpritePathAttribute() : AssetPathAttribute(".png");

/// <summary>The path of a sound.</summary>
public sealed class SoundPathAttribute() : AssetPathAttribute(".wav");
