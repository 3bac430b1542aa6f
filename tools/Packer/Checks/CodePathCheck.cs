using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;

namespace Packer;

/// <summary>Every asset path that the game's code uses leads to an asset.</summary>
public sealed partial class CodePathCheck : IContentCheck
{
    /// <summary>A setting that the game carries and never reads.</summary>
    private const string NeverLoaded = "Assets/GameRes/BattleCommon/LevelCfgs1/allChapter.asset";

    public void Check(ContentSet content)
    {
        if (content.Repository is { } repository)
        {
            Check(content, TypeCatalog.GameAssemblies.SelectMany(TextsOf), path => FindInCode(repository, path));
        }
    }

    /// <summary>Checks those of the texts that are asset paths. One with a "{0}" in it must fit at least one asset.</summary>
    public static void Check(ContentSet content, IEnumerable<string> texts, Func<string, Location> locate)
    {
        foreach (var path in texts.Where(ContentPaths.IsAssetPath).Except([NeverLoaded]))
        {
            if (!content.Assets.ContainsKey(path) && !FitsAnAsset(path, content))
            {
                content.RequireAsset(path, locate(path));
            }
        }
    }

    private static bool FitsAnAsset(string format, ContentSet content)
    {
        var pattern = new Regex($"^{string.Join(".+", Placeholder().Split(format).Select(Regex.Escape))}$");
        return content.Assets.Keys.Any(pattern.IsMatch);
    }

    /// <summary>The texts in compiled code: constants are already joined there, and those that nothing uses are absent.</summary>
    private static IEnumerable<string> TextsOf(Assembly assembly)
    {
        using var image = new PEReader(File.OpenRead(assembly.Location));
        var metadata = image.GetMetadataReader();
        if (metadata.GetHeapSize(HeapIndex.UserString) == 0)
        {
            yield break;
        }

        for (var text = metadata.GetNextHandle(default(UserStringHandle)); !text.IsNil; text = metadata.GetNextHandle(text))
        {
            yield return metadata.GetUserString(text);
        }
    }

    private static Location FindInCode(string repository, string assetPath)
    {
        var name = new Regex($"[\"/]{Regex.Escape(Path.GetFileName(assetPath))}\"");
        var code = Path.Combine(repository, "src");
        var places =
            from file in Directory.Exists(code) ? Directory.GetFiles(code, "*.cs", SearchOption.AllDirectories) : []
            from line in File.ReadLines(file).Index()
            where name.IsMatch(line.Item)
            select new Location($"../{Path.GetRelativePath(repository, file)}", line.Index + 1);
        return places.FirstOrDefault(new Location("../src"));
    }

    [GeneratedRegex(@"\{\d[^}]*\}")]
    private static partial Regex Placeholder();
}
