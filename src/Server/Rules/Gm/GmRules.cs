/*
 * Turns a typed line into a GM command and runs it. Gm checks the debug switch, splits the line
 * into words and gets an action from Find, or builds one for Time, whose arguments aren't whole
 * numbers. Building an action changes nothing; the role is touched only when Gm calls it at the
 * end. SetTime and TellTime convert between the role context's time zone and Unix milliseconds.
 */
using System.Globalization;

namespace Server;

/// <summary>The GM commands, which only a server with the debug switch obeys. A request is the line that was typed.</summary>
public sealed class GmRules : Rules
{
    private const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    public static void Gm(RoleContext c, Game_Gm request)
    {
        Require(c.Debug, "GM命令未开启");
        // A null separator splits on any white space, and a missing text becomes an empty list,
        // which the next line refuses.
        var words = (request.str ?? "").Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        Require(words.Length > 0, "未知命令");
        var command = words is ["Time", var date, var time]
            ? () => SetTime(c, $"{date} {time}")
            : Find(c, words[0], [.. words.Skip(1).Select(Number)]);
        Found(command, "未知命令")();
    }

    private static int Number(string word) =>
        int.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : throw new Refusal("参数错误");

    /// <summary>
    /// Name and number count must both match: addCoin with two numbers gives null, which Gm reports
    /// as an unknown command. The last number of taskMainFinish must be 0 or 1.
    /// </summary>
    private static Action? Find(RoleContext c, string name, int[] numbers) => (name, numbers) switch
    {
        ("passLevel", [var level]) => () => c.PassLevel(level),
        ("enterLevel", [var level]) => () => c.EnterLevel(level),
        ("addPhysicalPower" or "addEnergy", [var amount]) => () => c.Grant.Energy(amount),
        ("addCoin", [var amount]) => () => c.Grant.Coins(amount),
        ("addDiamond", [var amount]) => () => c.Grant.Diamonds(amount),
        ("addPlayerExp", [var amount]) => () => c.Grant.Exp(amount),
        ("addPlayerLevel", [var amount]) => () => c.AddLevels(amount),
        ("addEquipment", [var id, var quality]) => () => c.Grant.Equipment(id, quality),
        ("addRandomEquipment", [var quality]) => () => c.AddRandomEquipment(quality),
        ("addWeapon", [var id, var quality]) => () => c.AddWeapon(id, quality),
        ("addWeaponBag", [var id]) => () => c.Grant.WeaponBag(id),
        ("addItem", [var id, var amount]) => () => c.Grant.Item(id, amount),
        ("taskOtherFinish", [var id]) => () => c.FinishListedTask(id),
        ("taskMainFinish", [var id, var finish and (0 or 1)]) => () => c.GoToMainTask(id, finish == 1),
        ("addCard", [var id]) => () => c.Grant.Card(id),
        ("addReward", [var id]) => () => c.Grant.Reward(id),
        ("clearWeapon", []) => () => c.ClearWeapons(),
        ("clearEquip", []) => () => c.ClearEquipment(),
        ("TimeNow", []) => () => TellTime(c, c.Now),
        ("TestRevenge", [var id]) => () => RevengeRules.Bury(c, Territory.Find(c, id)),
        ("Test", []) => () => c.Push(new GameNotice { content = "测试成功" }),
        ("FunctionUnlock", []) => () => c.Tables.FunctionUnlock.list.ForEach(row => c.Role.functionUnlock[row.id] = true),
        _ => null,
    };

    private static void SetTime(RoleContext c, string text)
    {
        // Seconds may be left out, and single digits need no leading zero.
        Require(
            DateTime.TryParseExact(text, ["yyyy-M-d H:m:s", "yyyy-M-d H:m"], CultureInfo.InvariantCulture, default, out var local)
                && local.Year is >= 2000 and < 3000,
            "参数错误");
        // The typed time is taken as local to c.TimeZone: 08:00 at an offset of +8 hours becomes
        // 00:00 UTC.
        var time = new DateTimeOffset(local, c.TimeZone.GetUtcOffset(local)).ToUnixTimeMilliseconds();
        c.SetClock(time);
        TellTime(c, time);
    }

    private static void TellTime(RoleContext c, long time)
    {
        var local = TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeMilliseconds(time), c.TimeZone);
        c.Push(new GameNotice { content = local.ToString(TimeFormat, CultureInfo.InvariantCulture) });
    }
}
