using System.Diagnostics;
using Common;
using Engine;
using Protocol;
using Testing;
using Zelmir;

namespace Bench;

/// <summary>
/// Opens every pop-up that the packed content holds, each for the first time since the start, on a client in its world.
/// A pop-up's time is that of the call and of the frame in which it appears. One that cannot open without what the game
/// would give it is left out of the times.
/// </summary>
public static class PopUpOpening
{
    private const string Template = ".blueprint";
    private const int Level = 101;

    /// <summary>The time of each pop-up by its asset path, null for one that failed to open.</summary>
    public static Dictionary<string, TimeSpan?> Measure()
    {
        using var game = GameDriver.Boot(new GameSetup());
        game.OnServer(c => c.MakeRich());
        var popUps = FindPopUps();

        // A new start forgets every template that finding them has decoded.
        game.Restart();
        game.DismissPopups();
        return popUps.ToDictionary(path => path, path => Open(game, path));
    }

    private static List<string> FindPopUps() =>
    [
        .. Assets.OpenPacks.SelectMany(pack => pack.Paths)
            .Where(path => path.EndsWith(Template) && Assets.Load<UIPopWindow>(path) is not null)
            .Distinct()
            .Order(),
    ];

    private static TimeSpan? Open(GameDriver game, string path)
    {
        var ui = UIManager.Instance;
        var arguments = ArgumentsFor(game.Role, Assets.Load<UIPopWindow>(path)!.GetType());
        var time = TimeSpan.Zero;
        var errors = game.TakeErrors(() =>
        {
            var start = Stopwatch.GetTimestamp();
            try
            {
                ui.OpenPopWindow(path, args: arguments, forceOpen: true);
                game.Step();
            }
            catch (Exception failure)
            {
                Log.Error(failure.Message);
            }

            time = Stopwatch.GetElapsedTime(start);
            ui.ClearPopUpWindows();
            game.Step(2);
        });
        return errors.Count == 0 ? time : null;
    }

    // What the game gives the pop-ups that need something to show.
    private static object? ArgumentsFor(GDRole role, Type popUp) => popUp.Name switch
    {
        nameof(UIGameEndPop) => (false, Level, new List<GDRewardItem>()),
        nameof(UIRMBWeaponPop) => role.weapons.Values.First(),
        nameof(UIWeaponBagMessagePop) => role.weaponBags.Values.First(),
        nameof(UIEquipmentMessagePop) => (role.equipments.Values.First(), 0),
        _ => null,
    };
}
