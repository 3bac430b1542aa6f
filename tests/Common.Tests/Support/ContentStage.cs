using System.IO.Compression;
using Veltra.Dree;

namespace Common.Tests;

/// <summary>A stage with the packed game open and its tables loaded, as the start-up leaves it, but without a server.</summary>
internal sealed class ContentStage : Stage
{
    public ContentStage()
    {
        foreach (var (name, pack) in PackedContent.OpenAll())
        {
            BundleManager.Instance.AddBundle(name, pack);
        }

        ConfigManager.Instance.LoadConfigs();
    }

    public static UIManager Windows => UIManager.Instance;

    /// <summary>Replaces the tables that the JSON names.</summary>
    public static void UseTables(string json) => Configs.Decode((DreeDocument)DreeUtils.J2Q(json), false);

    /// <summary>Serves a copy of one template at other paths, in place of windows that higher projects own.</summary>
    public static void StandIn(string source, params string[] paths)
    {
        var row = ResourceManager.Instance.GetBundleByPath(source)!;
        using var bundle = ZipFile.OpenRead(Path.Combine(PackedContent.ResourceFolder, row.name + PackedContent.BundleExtension));
        using var bytes = new MemoryStream();
        bundle.GetEntry(source)!.Open().CopyTo(bytes);
        BundleManager.Instance.AddBundle(
            source, Assets.Store.Open(paths.Select(path => KeyValuePair.Create(path, bytes.ToArray()))));
        Configs.Bundle.list.Insert(
            0, new Bundle { name = source, dirList = [.. paths.Select(path => path[..path.LastIndexOf('/')])] });
    }

    /// <summary>Taps where the control is drawn, whatever lies over it.</summary>
    public void TapOn(Component control) => Tap(control.Node.Rect.ScreenCenter);

    /// <summary>Lets a hide animation and the open animation after it run out.</summary>
    public void Settle() => Run(1);
}
