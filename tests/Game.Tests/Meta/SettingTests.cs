/*
 * Drives the settings window and compares what a change does at once in the running game with what
 * reaches the server as Role_Setting requests. Each test boots a game, opens the window from the
 * menu and ends with a restart, so that the last checks read stored values and not those left in
 * memory. Rows are looked up by the number of their SettingType.
 */
using Zelmir;

namespace Game.Tests;

/// <summary>The settings: what takes effect when, and what is stored.</summary>
public class SettingTests
{
    [Fact]
    public void ASliderActsAtOnceAndIsSavedOnceASecond()
    {
        using var game = GameDriver.Boot();
        game.Tap(MainUIZelmir.Instance.btnMenu);
        game.Window<UIMenuListPop>();
        game.Screenshot("menu");
        game.Tap("设置");
        game.Window<UISettingPop>();
        game.Screenshot("settings");
        Assert.Empty(game.Requests<Role_Setting>());

        var slider = RowOf(game, SettingType.bgmVolum).slider;
        game.DragBy(slider, new Vector2(300, 0), frames: 20);
        Assert.Equal(1, SoundManager.Instance.bgmVolume);
        // The drag lasts 20 frames, yet one request has gone out so far; the end value, 100,
        // follows within the next second.
        Assert.Single(game.Requests<Role_Setting>());
        game.Run(1);
        Assert.Equal(100, game.Requests<Role_Setting>()[^1].val);

        game.Server.RefuseNext<Role_Setting>("忙");
        game.DragBy(RowOf(game, SettingType.zelmir).slider, new Vector2(300, 0));
        // The server refuses this change, and the slider's maximum still applies in the running
        // game.
        Assert.Equal(Configs.Setting.map[(int)SettingType.zelmir].max, BendingManager.Instance.bendingAmount, 0.0001);

        game.DragBy(RowOf(game, SettingType.speed).slider, new Vector2(300, 0));
        game.Tap(RowOf(game, SettingType.dash).btnSwitch);
        game.Expect("关");
        game.Close<UISettingPop>();
        game.Step();
        Assert.Equal(8, DataManager.Instance.GetSettingsValue(SettingType.speed), 0.001);

        game.Restart();
        Assert.Equal((1f, 0f), (SoundManager.Instance.bgmVolume, DataManager.Instance.GetSettingsValue(SettingType.dash)));
    }

    [Fact]
    public void LookingAtTheSettingsChangesNone()
    {
        // Uneven numbers would show a rounding error if a slider wrote its position back.
        Dictionary<int, int> stored = new() { [1] = 35, [2] = 53, [3] = 59, [4] = 29, [5] = 58 };
        using var game = GameDriver.Boot(role => role.setting = new(stored));
        game.OpenFromMenu<UISettingPop>("设置");
        game.Close<UISettingPop>();
        game.Step();
        // Opening and closing sends four requests although nothing was touched, so the stored
        // numbers must survive them.
        Assert.Equal(4, game.Requests<Role_Setting>().Count);
        Assert.NotEqual(0, game.Await(RoleService.Setting(new() { key = 2, val = 101 })).code);

        // The game may also be quit with the window open.
        game.OpenFromMenu<UISettingPop>("设置");
        game.Restart();
        Assert.Equal(stored, game.Role.setting);
    }

    private static UIOneSetting RowOf(GameDriver game, SettingType type) => game.Find<UIOneSetting>(row => row.id == (int)type);
}
