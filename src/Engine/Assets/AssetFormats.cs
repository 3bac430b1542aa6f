namespace Engine;

/// <summary>The kinds of packed file: what each extension is decoded to.</summary>
public static class AssetFormats
{
    public const string Blueprint = ".blueprint";
    public const string Scene = ".scene";
    public const string Authored = ".asset";

    private static readonly Format[] Formats =
    [
        new(Blueprint, [typeof(SceneObject)], BlueprintReader.ReadTemplate),
        new(Scene, [], BlueprintReader.ReadTemplate),
        new(Authored, [], BlueprintReader.ReadAsset),
        new(".png", [typeof(Sprite), typeof(Texture)], entry => SpriteFile.Decode(entry.Bytes, entry.Path)),
        new(".mesh", [typeof(Mesh)], entry => MeshFile.Decode(entry.Bytes)),
        new(".wav", [typeof(AudioClip)], entry => AudioClip.FromWave(entry.Bytes)),
        new(".bytes", [typeof(DataAsset)], entry => new DataAsset(entry.Bytes)),
    ];

    /// <summary>The extension of the files that hold an asset of this type.</summary>
    public static string ExtensionOf(Type type) =>
        Array.Find(Formats, format => format.Holds.Any(type.IsAssignableTo))?.Extension ?? Authored;

    internal static object Decode(PackEntry entry) => entry.Path == ResPackManifest.AssetName
        ? ResPackManifest.FromJson(entry.Bytes)
        : Array.Find(Formats, format => entry.Path.EndsWith(format.Extension))?.Decode(entry) ?? new DataAsset(entry.Bytes);

    /// <summary>The asset as the wanted type: itself, the texture of a sprite, or a component of a template's root.</summary>
    internal static object? View(object asset, Type wanted) => asset switch
    {
        _ when wanted.IsInstanceOfType(asset) => asset,
        Sprite sprite when wanted == typeof(Texture) => sprite.Texture,
        Node template => template.Get(wanted),
        _ => null,
    };

    private sealed record Format(string Extension, Type[] Holds, Func<PackEntry, object> Decode);
}
