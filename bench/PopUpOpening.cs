using System.Diagnostics;
using System.Runtime;
using System.Text.Json;
using Common;
using Config;
using Engine;
using Protocol;
using Testing;
using Zelmir;

namespace Bench;

/// <summary>
/// Opens every pop-up that the packed content holds, each for the first time since the start, on a client in its world.
/// A pop-up's time is that of the call and of the frame in which it appears, drawn in a window where one can open. One that
/// cannot open without what the game would give it is left out of the times. Code compiled once stays compiled, so each
/// measure is taken in a process of its own.
/// </summary>
public static class PopUpOpening
{
    private const string Template = ".blueprint";
    private const int Level = 101;
    private const int WorldFrames = 10;

    /// <summary>What the program is told when it is to take the measure in this process and write it to a file.</summary>
    public const string Command = "--open-pop-ups";

    /// <summary>
    /// The milliseconds of each pop-up by its asset path, null for one that failed to open, and of a frame with none; and the
    /// most that the JIT spent compiling on the game's thread during any one opening, which a busy machine hardly changes.
    /// </summary>
    public sealed record Openings(Dictionary<string, double?> PopUps, double FrameMs, double MostCompilingMs);

    /// <summary>Takes the measure in a new process of this program.</summary>
    public static Openings MeasureApart()
    {
        var file = Path.GetTempFileName();
        try
        {
            using var child = Process.Start("dotnet", [typeof(PopUpOpening).Assembly.Location, Command, file]);
            child.WaitForExit();
            return child.ExitCode == 0
                ? JsonSerializer.Deserialize<Openings>(File.ReadAllBytes(file))!
                : throw new InvalidOperationException($"Opening the pop-ups failed with exit code {child.ExitCode}.");
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>Takes the measure in this process and writes it to the file.</summary>
    public static void MeasureInto(string file) => File.WriteAllBytes(file, JsonSerializer.SerializeToUtf8Bytes(Measure()));

    private static Openings Measure()
    {
        using var window = GameWindow.Obstacle is null
            ? GameWindow.Open(new WindowOptions { Size = (Display.Width, Display.Height), Silent = true })
            : null;
        using var game = GameDriver.Boot(new GameSetup());
        game.OnServer(c =>
        {
            c.MakeRich();
            c.Role.card.monster[c.Tables.MonsterHandbook.list[0].id] = new GDCardInfo { lv = 1 };
        });
        var popUps = FindPopUps();

        // A new start forgets every template that finding them has decoded.
        game.Restart();
        game.DismissPopups();
        var frames = new Samples(WorldFrames, WorldFrames, () => Present(game, window, 1));
        var compiling = TimeSpan.Zero;
        var times = popUps.ToDictionary(popUp => popUp.Key, popUp =>
        {
            var before = JitInfo.GetCompilationTime(currentThread: true);
            var time = Open(game, window, popUp.Key, popUp.Value)?.TotalMilliseconds;
            compiling = TimeSpan.FromTicks(Math.Max(compiling.Ticks, (JitInfo.GetCompilationTime(currentThread: true) - before).Ticks));
            return time;
        });
        return new(times, frames.Median, compiling.TotalMilliseconds);
    }

    /// <summary>The kind of each pop-up by its path, learnt now so that the timed opening is the first to decode it.</summary>
    private static SortedDictionary<string, Type> FindPopUps() => new(Assets.OpenPacks.SelectMany(pack => pack.Paths)
        .Where(path => path.EndsWith(Template))
        .Distinct()
        .Select(path => (path, Assets.Load<UIPopWindow>(path)?.GetType()))
        .Where(found => found.Item2 is not null)
        .ToDictionary(found => found.path, found => found.Item2!), StringComparer.Ordinal);

    /// <summary>Steps frames and shows each, so that what is on the screen has been drawn before.</summary>
    private static void Present(GameDriver game, GameWindow? window, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            game.Step();
            window?.Present();
        }
    }

    private static TimeSpan? Open(GameDriver game, GameWindow? window, string path, Type kind)
    {
        var ui = UIManager.Instance;
        var arguments = ArgumentsFor(game.Role, kind);
        var time = TimeSpan.Zero;
        var errors = game.TakeErrors(() =>
        {
            var start = Stopwatch.GetTimestamp();
            try
            {
                ui.OpenPopWindow(path, args: arguments, forceOpen: true);
                Present(game, window, 1);
            }
            catch (Exception failure)
            {
                Log.Error(failure.Message);
            }

            time = Stopwatch.GetElapsedTime(start);
            ui.ClearPopUpWindows();
            Present(game, window, 2);
        });
        return errors.Count == 0 ? time : null;
    }

    // What the game gives the pop-ups that need something to show: the rich role's first of each kind, or a table's first row.
    private static object? ArgumentsFor(GDRole role, Type popUp) => popUp.Name switch
    {
        nameof(UIGameEndPop) => (object)(false, Level, new List<GDRewardItem>()),
        nameof(UIRMBWeaponPop) => role.weapons.Values.First(),
        nameof(UIWeaponBagMessagePop) => role.weaponBags.Values.First(),
        nameof(UIEquipmentMessagePop) => (object)(role.equipments.Values.First(), 0),
        nameof(UIPiecePop) => role.items.Values.First(),
        nameof(UIBattleBoxPop) => new BattleBoxData(Configs.BattleBox.list[0].id, [Configs.LvUpBuff.list[0].id]),
        nameof(UIBattleBoxAniPop) => (object)(Configs.BattleBox.list[0].id, new List<int> { Configs.LvUpBuff.list[0].id }),
        nameof(UIFunctionUnlockPop) => new UIFunctionInfo(Configs.FunctionUnlock.list[0], UIRoot.Instance.TopLayer),
        nameof(UIUnlockShopProduct) => Configs.FunctionUnlock.list[0],
        nameof(UIGetNewHandBook) or nameof(UIMonsterHandbookPop) => Configs.MonsterHandbook.list[0].id,
        nameof(UIGetNewWeapon) => role.weapons.Values.First() is var weapon ? (object)(weapon.id, 1, weapon.key) : null,
        nameof(UIOccupyPop) => Configs.ZelmirMonsterItemConfig.list[0].id,
        nameof(UIPopShopReward) => new ShopDraw(EMBuyType.one, Configs.EquipShopItem.list[0], [Reward(role.items.Values.First())]),
        nameof(UIZelmirItemMonsterInfoPop) => Scenes.FindAll<BendingGroundEnvItemMonster>().FirstOrDefault(),
        _ => null,
    };

    private static GDRewardItem Reward(GDItem item) => new() { itemType = (int)RewardType.item, id = item.id, num = 1 };
}
