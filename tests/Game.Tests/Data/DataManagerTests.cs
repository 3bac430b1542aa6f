/*
 * Checks the answers that DataManager works out from the player's record, the design tables and
 * the clock. Each test opens a RecordStage, fills the tables it needs, sets fields of the role and
 * then asks stage.Data. Fill numbers the rows 1, 2, 3 in the order given, and the ids in the
 * records refer to those numbers. Times are set relative to stage.Now, so the cases can sit right
 * at the edge of a period or a day.
 */
using static Game.Tests.RecordStage;

namespace Game.Tests;

public class DataManagerTests
{
    private const long Day = 24 * 3600 * 1000;

    /// <summary>
    /// A period is 300 seconds and gives 1 energy, up to 30. After 1,500,000 ms five periods are
    /// due, so 10 becomes 15. At 298,001 ms 1.999 seconds remain and the timer shows 1; at 299,001
    /// ms less than a whole second remains, which counts as due and starts the timer at 300 again.
    /// A store of 35, above the maximum, is kept and its timer stands at 0.
    /// </summary>
    [Theory]
    [InlineData(35, 7_200_500, 35, 0, 35)]
    [InlineData(10, 298_001, 10, 1, 10)]
    [InlineData(10, 299_001, 10, 300, 11)]
    [InlineData(10, 1_500_000, 15, 300, 15)]
    [InlineData(10, 7_200_500, 34, 300, 30)]
    public void EnergyRecoversForEveryPeriodThatIsDue(int stored, long sinceMs, int shown, int timer, int shownAfter)
    {
        using var stage = new RecordStage();
        Configs.GlobalConfig.ins = new() { recoverEnergyMax = 30, energyRecoverTime = 300, energyRecoverCount = 1 };
        (stage.Role.energy, stage.Role.lastEnergyRecoverTime) = (stored, stage.Now - sinceMs);
        // Starting from the stored value lets the cases in which the energy does not change, and
        // no event need come, pass the last check.
        var announced = stored;
        stage.Role.OnEnergyChanged += energy => announced = energy;
        // The tuple is evaluated from left to right, so the energy is read before and after the
        // timer call. That call settles what is due: the first read may show 34, past the maximum,
        // and the second shows 30.
        Assert.Equal(
            (shown, timer, shownAfter),
            (stage.Data.GetCurEnergy(), stage.Data.GetEnergyRecoverTimer(), stage.Data.GetCurEnergy()));
        Assert.Equal(shownAfter, announced);
    }

    [Fact]
    public void DailyCountsBelongToTheirDay()
    {
        using var stage = new RecordStage();
        var counter = stage.Role.dailyCounter[EMDailyCounterType.levelDropDiamond] = new() { time = stage.Now, num = 40 };
        Assert.Equal(40, stage.Data.GetDailyDropDiamond());
        counter.time -= Day;
        // GetDailyCounter reports 0 for yesterday's counter but leaves its 40 in place, whereas
        // GetDailyDropDiamond, asked next, also moves the counter on to today.
        Assert.Equal((0, 40), (stage.Data.GetDailyCounter(EMDailyCounterType.levelDropDiamond), counter.num));
        Assert.Equal((0, stage.Now), (stage.Data.GetDailyDropDiamond(), counter.time));

        Fill(
            Configs.JumpEnterCost,
            new() { id = 1, mapItemId = 8, minCount = 2, maxCount = 9 },
            new() { id = 2, mapItemId = 5, minCount = 2, maxCount = 3 });
        // With no entry today the first row applies, though it names map item 8. Two entries find
        // row 2, three find none, and three made a day ago count as none again.
        Assert.Equal([1, 2, null, 1], new[] { CostOf(0, 0), CostOf(2, 0), CostOf(3, 0), CostOf(3, Day) });

        int? CostOf(int entries, long ago)
        {
            stage.Role.jump.jumpList[5] = new() { count = entries, dailyTime = stage.Now - ago };
            return stage.Data.GetJumpEnterCost(5)?.id;
        }
    }

    /// <summary>
    /// The row for the hole's present level holds the price: level 1 costs nothing, level 2 costs
    /// 50 coins and 3 of item 7, and level 3 has no row, so the upgrade fails. The role holds no
    /// item 8, yet the fourth case may upgrade.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, true, "")]
    [InlineData(2, 49, 3, false, "金币不足")]
    [InlineData(2, 50, 2, false, "材料不足")]
    [InlineData(2, 50, 3, true, "")]
    [InlineData(3, 50, 3, false, "升级失败")]
    public void AHoleUpgradeNamesWhatIsMissing(int level, int coins, int items, bool can, string tips)
    {
        using var stage = new RecordStage();
        Fill(Configs.Equipment, new Equipment { type = 1 });
        Fill(
            Configs.EquipmentLvlUpCost,
            new() { type = 1, level = 1 },
            new() { type = 1, level = 2, coin = 50, item = { [7] = 3, [8] = 99 } });
        stage.Role.equipments[5] = new() { id = 1 };
        stage.Role.equipHole.equip[EMEquipPart.helmet] = new() { lv = level };
        (stage.Role.coin, stage.Role.items[7]) = (coins, new() { num = items });
        Assert.Equal((can, tips), (stage.Data.CanUpgradeHole(5, out var given), given));
        // No piece has the key 6, so the answer is no, with an empty tip.
        Assert.Equal((false, ""), (stage.Data.CanUpgradeHole(6, out given), given));
    }

    /// <summary>
    /// A count of 1 means that camp 1 was taken last, and it stays shown while its end time lies
    /// ahead; an end equal to now is already over. Row 2 has no occupyReward, so a count of 2 moves
    /// on to row 3 even with time left. A count past the list, such as 7, stays at the last row.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(1, 1, 1)]
    [InlineData(1, 0, 2)]
    [InlineData(2, 1, 3)]
    [InlineData(7, 1, 3)]
    public void ATakenCampStaysWhileItIsOccupied(int taken, int msLeft, int shown)
    {
        using var stage = new RecordStage();
        Fill(Configs.ZelmirMonsterItemConfig, new() { id = 1, occupyReward = 9 }, new() { id = 2 }, new() { id = 3 });
        stage.Role.zelmirLevel.levelInfo[4] = new() { count = taken, endTime = stage.Now + msLeft };
        Assert.Equal(shown, stage.Data.GetZelmirMonsterItemConfig(new() { id = 4, dataIdList = [1, 2, 3] }).id);
    }

    [Fact]
    public void WhatHasBeenShownIsRememberedUntilTheManagerIsReleased()
    {
        using var stage = new RecordStage();
        var data = stage.Data;
        stage.Role.taskAll.main = new() { id = 1, state = EMTaskState.finish };
        data.InitCurTaskState();
        Assert.Equal((true, false), (data.IsCurTaskCanComplete(), data.CanShowTaskCompletePop()));
        // Only the id changes while the state stays finished, so it is the new id that makes
        // InitCurTaskState hold the pop-up ready.
        stage.Role.taskAll.main.id = 2;
        data.InitCurTaskState();
        Assert.Equal((false, true), (data.IsCurTaskCanComplete(), data.CanShowTaskCompletePop()));
        data.RefreshCurTaskState();
        data.CompleteTask();
        Assert.Equal((true, false), (data.IsCurTaskCanComplete(), data.CanShowTaskCompletePop()));

        ENewData[] kinds = [ENewData.newWeapon, ENewData.newWeapon, ENewData.newHandBook];
        // Kind and id count together: weapon 7 is new once, and handbook entry 7 is still new
        // after it.
        Assert.Equal([true, false, true], kinds.Select(kind => data.AddNewData(kind, 7)).ToList());
        data.Release();
        // The manager is asked for again through stage.Data, since the old one has been released;
        // it has forgotten weapon 7 and holds a blank role.
        Assert.True(stage.Data.AddNewData(ENewData.newWeapon, 7) && stage.Role.taskAll.main.id == 0);
    }

    [Fact]
    public void SettingsArePercentagesOfTheirRange()
    {
        using var stage = new RecordStage();
        Fill(
            Configs.Setting,
            new() { id = 1, type = SettingType.dash, max = 1 },
            new() { id = 2, type = SettingType.zelmir, min = 0.5f, max = 2, ori = 1 });
        var bending = new Node("Bending").Add<BendingManager>();
        stage.Data.SetSettings();
        // Nothing is stored yet, so the original value 1 is turned into a percentage. It lies
        // 33.3% of the way from 0.5 to 2, which is cut to 33, and 0.5 + 1.5 × 0.33 gives 0.995.
        // GetSettingsValue returns the 1 itself.
        Assert.Equal(0.995f, bending.GetCurBendingAmount(), 5);
        Assert.Equal(1, stage.Data.GetSettingsValue(SettingType.zelmir));
        stage.Role.setting[2] = 100;
        stage.Data.SetSettings();
        Assert.Equal((2, 2), (bending.GetCurBendingAmount(), stage.Data.GetSettingsValue(SettingType.zelmir)));
    }
}
