using System.Text.Json;

namespace Engine;

/// <summary>Says which bundles hold the assets that the assets of a bundle refer to.</summary>
public sealed class ResPackManifest(IReadOnlyDictionary<string, string[]> dependencies) : Asset
{
    public const string AssetName = "ResPackManifest";

    /// <summary>The direct and the indirect ones; none for an unknown bundle.</summary>
    public IReadOnlyList<string> DependenciesOf(string bundleName) => dependencies.GetValueOrDefault(bundleName, []);

    internal static ResPackManifest FromJson(byte[] json) =>
        new(JsonSerializer.Deserialize<Dictionary<string, string[]>>(json) ?? []);
}
