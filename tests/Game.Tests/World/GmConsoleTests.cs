/*
 * Drives the debug console as a tester would, by typing lines and pressing Enter, and checks the
 * effect on the client, the server record or the battle. Server commands travel as a request
 * carrying the typed text, whereas others act on the client's globals or on the running battle.
 * The helpers at the end boot with the debug switch, open the window and enter lines; the window
 * has to be open before lines are run. The tests also cover rejected input, the missing switch and
 * the pause the window puts on a battle.
 */
using BattleField;
using Zelmir;

namespace Game.Tests;

public sealed class GmConsoleTests
{
    [Fact]
    public void ALineGoesToTheServerAsTypedAndAMalformedOneChangesNothing()
    {
        using var game = WithConsole();
        var (place, coins) = (game.PlayerPosition, game.Role.coin);
        // With the console open, a movement key must not reach the cook, so the position stays as
        // it was.
        game.HoldKey(Key.W, 0.5);
        Assert.Equal(place, game.PlayerPosition);

        // The lines fail in turn for a missing argument, a non-number, one argument too many, a
        // value beyond the 32-bit limit of 2147483647, NaN, and an unknown name. None may reach
        // the server or alter the drag offset, which stays at 0.8.
        Run(game, "addCoin", "addCoin x", "addCoin 1 2", "addCoin 99999999999", "changeDragDis NaN", "nothing 1");
        Assert.Empty(game.Requests<Game_Gm>());
        Assert.Equal(0.8f, Global.chargeOffset);
        game.Expect("参数错误: addCoin [amount] - 增加金币,amount");

        Run(game, "addCoin 500");
        Assert.Equal("addCoin 500", Assert.Single(game.Requests<Game_Gm>()).str);
        Assert.Equal($"{coins + 500}", game.Hud.texCoin.Text);
        game.Screenshot("console");

        // Both lines are well formed, but a negative amount and a level that does not exist must
        // leave the coins and the battle state alone.
        Run(game, "addCoin -5", "enterLevel 9");
        Assert.Equal((coins + 500, BattleFieldState.None), (game.Role.coin, game.Battle.state));
        Assert.False(game.Sees("关卡不存在", UIRoot.Instance));
        game.Tap("命令列表");
        game.Expect("addLvUpRefreshAmount [amount] - 增加3选1次数");
        // This pins the number of registered commands, so adding or removing one means changing it
        // here.
        Assert.Equal(45, game.Find<DebugConsole>().Commands.Names.Count());
        game.Screenshot("console-help");
    }

    [Fact]
    public void WithoutTheDebugSwitchThereIsNoConsoleAndTheServerRefuses()
    {
        using var game = GameDriver.Boot();
        game.HitKey(Key.Backquote);
        Assert.False(game.Find<DebugConsole>().IsOpen || game.CanTap("调试"));
        // The request is sent directly, bypassing the missing console, to show that the server
        // itself refuses it with a nonzero code.
        Assert.NotEqual(0, game.Await(GameService.Gm(new Game_Gm { str = "addCoin 500" })).code);
    }

    [Fact]
    public void EachServerCommandChangesTheRecord()
    {
        using var game = WithConsole();
        var role = game.Role;
        (string Line, Func<bool> Holds)[] commands =
        [
            ("addPhysicalPower 5", () => role.energy == 35),
            ("addEnergy 5", () => role.energy == 40),
            ("addDiamond 7000", () => role.diamond >= 7000),
            ("addPlayerLevel 2", () => role.lv == 3),
            ("addPlayerExp 5000", () => role.lv > 3),
            ("addRandomEquipment 5", () => role.equipments.Values.Any(piece => piece.quality == 5)),
            ("addEquipment 101 3", () => role.equipments.Values.Any(piece => piece is { id: 101, quality: 3 })),
            ("addWeapon 2 4", () => role.weapons.Values.Any(weapon => weapon is { id: 2, quality: 4 })),
            ("addWeaponBag 2", () => role.weaponBags.Count == 2),
            ("addItem 103 9", () => role.items[103].num == 9),
            ("addCard 1010", () => role.card.monster.ContainsKey(1010)),
            ("addReward 8011", () => role.coin >= 80),
            ("taskOtherFinish 1009", () => role.taskAll.tasks[(int)TaskShowType.daily].tasks[1009].state == EMTaskState.finish),
            ("taskMainFinish 3 0", () => role.taskAll.main is { id: 3, state: EMTaskState.accept }),
            ("taskMainFinish 4 1", () => role.taskAll.main is { id: 4, state: EMTaskState.finish }),
            ("FunctionUnlock", () => Configs.FunctionUnlock.list.All(row => role.functionUnlock[row.id])),
            ("passLevel 102", () => role.levelInfo.curLevel == 103),
            ("TestRevenge 3103", () => role.zelmirLevel.revengeInfo[3103].ContainsKey(role.id)),
            ("showRevengeInfo 3103", () => game.Sees($"\n墓碑角色Id: {role.id}, 墓碑过期时间: ")),
            ("clearEquip", () => role.equipments.Count == 0),
            ("clearWeapon", () => role.weapons.Count == 0 && role.weaponBags[role.curWeaponBag].hole.Values.All(key => key == 0)),
            ("Test", () => game.Sees("测试成功", UIRoot.Instance)),
            ("Time 2040-5-6 07:08", () => game.Sees("2040-05-06 07:08:00", UIRoot.Instance)),
            ("TimeNow", () => Util.GetTimeFormatString(Veltra.K9v.TimeUtil.ServerTime).StartsWith("2040-05-06 07:08")),
        ];
        // The order matters because the commands share one record: energy goes from 30 to 35 and
        // then 40, experience must lift the level beyond the 3 just reached, the clear commands
        // follow those that add pieces, and TimeNow reads the clock that Time has set.
        foreach (var (line, holds) in commands)
        {
            Run(game, line);
            // The reply arrives some frames later, so the condition is polled for up to 3 seconds,
            // and a failure names the command line.
            game.RunUntil(holds, within: 3, what: line);
        }
    }

    [Fact]
    public void BattleCommandsWaitForABattleWhichTheWindowPauses()
    {
        using var game = WithConsole();
        string[] lines =
        [
            "addPlayerBuff 9201", "addWeaponBuff 9502 1", "addfire 1", "addice 2", "addpoison 3", "addlightning 4", "immune 1",
            "addLvUpRefreshAmount 50", $"addSelfTimeline {Configs.TimelineConfig.list[0].id}", "showPlayerPet",
            "showPlayerAttribute", "showPlayerWeaponAttribute", "showPlayerBuff",
        ];
        var pauses = 0;
        EventDispatcher.Instance.AddListener(EventType.JumpPause, () => pauses++);
        // The battle commands are first run with no battle, where they must do no harm; the lines
        // after them work anywhere, and their results are checked next.
        Run(game, [.. lines, "lvlup", "jumpPause", "vibrate 0.5 1", "changeDragDis 0.5", "setHitSound -3", "setHitSoundIndex 2"]);
        Assert.Equal((1, 0.5f, true, 2), (pauses, Global.chargeOffset, Global.isCloseHitSound, Global.hidSoundIndex));

        Run(game, "showmethemoney", "enterLevel 103");
        game.RunUntil(game.Battle.IsInBattle);
        Assert.Equal((103, 0), (game.Role.levelInfo.inLevelId, game.Battle.pauseNum));
        OpenConsole(game);
        // The level time is read once the console is open; finding it unchanged after thirteen
        // commands shows that the window holds the battle still.
        var (player, time) = (game.Battle.SelfPlayer!, game.Battle.levelTime);
        Run(game, lines);
        Assert.Equal(time, game.Battle.levelTime);
        Assert.True(player.MaxHp >= 100000 && player.immuneTime > 1e9 && game.Battle.lvUpRefreshAmount >= 50);
        // The four amounts differ, so points credited to the wrong element would show.
        Assert.True(player.resource is { firePoint: 1, icePoint: 2, poisonPoint: 3, lightningPoint: 4 });
        // The weapon buff sits on the player but carries the unique id of the first weapon, which
        // ties it to that weapon.
        Assert.Equal(player.weapons[0].uniqueID, player.GetBuffById(9502)[0].weaponUniqueID);
        game.Expect("buffId : 9201,buffDesc : ");
        game.Expect("玩家武器属性：\nweaponId : 1,\"weaponName : ");
        Run(game, "showPlayerAttribute", "immune 0");
        game.Screenshot("console-battle");
        Assert.Equal(0, player.immuneTime);

        // Escape closes the window, and does not give up the battle.
        Run(game, "lvlup");
        game.HitKey(Key.Escape);
        game.Run(1);
        // The pause count is still 1 although the console has closed, so closing it must not clear
        // the count altogether.
        Assert.Equal((BattleFieldState.InBattle, 1), (game.Battle.state, game.Battle.pauseNum));
        Assert.False(game.Find<DebugConsole>().IsOpen);
    }

    private static GameDriver WithConsole()
    {
        var game = GameDriver.Boot(new GameSetup { Debug = true });
        // Pop-ups left from booting are cleared first, since the debug button has to be reachable
        // for a tap.
        game.DismissPopups();
        OpenConsole(game);
        return game;
    }

    private static void OpenConsole(GameDriver game)
    {
        game.Tap("调试");
        game.Tap("GM");
        game.Step();
    }

    /// <summary>
    /// Each line is typed and entered by itself, with a single step after the last, so callers that
    /// depend on a server reply must wait further.
    /// </summary>
    private static void Run(GameDriver game, params string[] lines)
    {
        foreach (var line in lines)
        {
            game.Type(line);
            game.HitKey(Key.Enter);
        }

        game.Step();
    }
}
