/*
 * Starts the game once so that its files exist, damages one of them, restarts and checks that the
 * world is reached. Each row of Damages names a file, a kind of damage and the start of the log
 * message expected, or null where none is required. The ResourceSite records what the game asks
 * for, which shows whether a damaged bundle was fetched again.
 */
using Zelmir;

namespace Game.Tests;

/// <summary>A cached bundle or the preferences damaged between two starts: the game starts anyway, and says what it mended.</summary>
public sealed class DamagedFilesTests : IDisposable
{
    private const string Preferences = "preferences.json";
    private const string Unreadable = "The preferences cannot be read and start afresh";

    private readonly ResourceSite site = new();

    public static TheoryData<string, string, string?> Damages => new()
    {
        { "res_cache/config", "half", "The cached bundle \"config\" is damaged" },
        { "res_cache/android", "garbled", "The cached bundle \"android\" is damaged" },
        { "res_cache/assets_gameres_ui_common", "empty", "The cached bundle \"assets_gameres_ui_common\" is damaged" },
        { "res_cache/Version.txt", "garbled", null },
        { Preferences, "half", Unreadable },
        { Preferences, "garbled", Unreadable },
        { Preferences, "[1, 2]", Unreadable },
        { Preferences, """{"account": 5, "hiscore": "high"}""", null },
    };

    public void Dispose() => site.Dispose();

    [Theory]
    [MemberData(nameof(Damages))]
    public void TheGameStartsOverADamagedFileAndMendsIt(string file, string damage, string? said)
    {
        using var game = GameDriver.Boot(site.Setup);
        // A saved account gives the preferences something to lose, so the empty value after the
        // restart proves that the damaged file was not used.
        Prefs.Set("account", "cook");
        Prefs.Save();
        var path = Path.Combine(game.DataFolder, file);
        Damage(path, damage);
        // The first start fetched bundles and logged too; clearing both records leaves only what
        // the restart does.
        site.Asked.Clear();
        game.ForgetHistory();

        game.Restart();

        Assert.True(game.IsInWorld);
        if (file.StartsWith("res_cache/") && Path.GetFileName(file) is var bundle && bundle != "Version.txt")
        {
            Assert.Contains(bundle + ".bundle", site.Asked);
            Assert.False(ResourceManager.Instance.BundleNeedDownload(bundle));
        }
        else if (file == Preferences)
        {
            // The preferences are read when first asked for.
            Assert.Equal(("", 0f), (Prefs.Get("account", ""), Prefs.Get(CutFruitManager.BestScoreKey, 0f)));
        }

        if (said is not null)
        {
            // The message has to rank below an error, since the game has mended the damage itself.
            Assert.Contains(game.Logged, entry => entry.Kind < LogKind.Error && entry.Message.StartsWith(said));
        }
    }

    private static void Damage(string path, string how)
    {
        var bytes = File.Exists(path) ? File.ReadAllBytes(path) : "{}"u8.ToArray();
        // Any word that is not a known kind of damage is written as the file's whole content.
        // Garbling keeps the length and combines each byte with 37 times its index, so the first
        // byte stays and the second is XORed with 37.
        var damaged = how switch
        {
            "half" => bytes[..(bytes.Length / 2)],
            "empty" => [],
            "garbled" => [.. bytes.Select((value, index) => (byte)(value ^ (index * 37)))],
            _ => System.Text.Encoding.UTF8.GetBytes(how),
        };
        File.WriteAllBytes(path, damaged);
    }
}
