/*
 * Digs out a gold and a diamond deposit, reading the wear from the name of the deposit's build,
 * and checks the pay, the daily task and the refilling a day later.
 */
using Zelmir;

namespace Game.Tests;

public sealed class OreTests
{
    [Theory]
    [InlineData(111, 60, "挖金矿", "Gold", "0001111223", 200, 0)]
    [InlineData(112, 3, "挖钻石", "Diamond", "01123", 0, 9)]
    public void ADepositPaysAndWearsDownUntilItIsEmptyAndIsFullTheNextDay(
        int id, float z, string button, string kind, string stages, int coins, int diamonds)
    {
        using var game = GameDriver.Boot(role => role.StandAt(17, z - 5));
        game.DismissPopups();
        var (coinsBefore, diamondsBefore) = (game.Role.coin, game.Role.diamond);
        var ore = (BendingGroundEnvOre)game.WalkTo(id);
        Assert.StartsWith($"{kind}0", ore.build!.Name);
        // Each digit is the stage expected after one tap: 01123 means five taps, the first of
        // which still leaves stage 0.
        foreach (var stage in stages)
        {
            game.Tap(button);
            game.Run(1.5);
            Assert.StartsWith($"{kind}{stage}", ore.build!.Name);
            game.Screenshot($"ore-{kind}{stage}");
        }

        // One tap more than the deposit holds must pay nothing, as the totals compared below
        // include it.
        game.Tap(button);
        game.Expect("已经挖空了!");
        Assert.Equal((coinsBefore + coins, diamondsBefore + diamonds), (game.Role.coin, game.Role.diamond));
        Assert.Equal(EMTaskState.finish, game.Role.taskAll.tasks[(int)TaskShowType.daily].tasks[1009].state);

        game.PassTime(TimeSpan.FromDays(1));
        game.RunUntil(() => ore.build!.Name.StartsWith($"{kind}0"));
        game.DismissPopups();

        game.WalkTo(ore.position - new Vector3(0, 0, 8));
        game.ExpectNo(button);
    }
}
