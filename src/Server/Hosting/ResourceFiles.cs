using System.IO.Compression;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.FileProviders;

namespace Server;

/// <summary>The packed content: served to clients as it lies, and the source of the server's own tables.</summary>
public static class ResourceFiles
{
    /// <summary>Where the client looks for the version file, the bundles and the videos.</summary>
    public const string UrlPath = "/ZelmirProject/res/android/v7";

    private const string TableBundle = "config.bundle";

    private const string Reinstall = "游戏的设计数据无法读取，它随游戏一起安装。请重新安装游戏。";

    public static ConfigTables ReadTables(string? folder)
    {
        var path = Path.Combine(folder ?? throw new ServerException("The server needs a resource folder. Install the game again.") { Shown = Reinstall }, TableBundle);
        try
        {
            using var bundle = ZipFile.OpenRead(path);
            var entry = bundle.GetEntry(ConfigTables.AssetPath) ?? throw new FormatException("The bundle holds none.");
            using var source = entry.Open();
            var bytes = new byte[entry.Length];
            source.ReadExactly(bytes);
            return ConfigTables.FromBytes(bytes);
        }
        catch (Exception failure)
        {
            throw new ServerException(
                $"The design tables in {path} cannot be read: {failure.Message.TrimEnd('.')}. Install the game again.", failure)
            {
                Shown = Reinstall,
            };
        }
    }

    // The file provider refuses every path that leaves its folder.
    internal static void Serve(IApplicationBuilder app, string? folder)
    {
        if (Directory.Exists(folder))
        {
            app.UseStaticFiles(new StaticFileOptions
            {
                RequestPath = UrlPath,
                FileProvider = new PhysicalFileProvider(Path.GetFullPath(folder)),
                ServeUnknownFileTypes = true,
            });
        }
    }
}
