/*
 * Signs in on eight successive days, restarting the game a day later each time, so that seven
 * sign-ins fill the week and the eighth falls into a new one. Each pass compares the window, the
 * red dot and the server's answer before and after signing.
 */
using Zelmir;

namespace Game.Tests;

/// <summary>The sign-in week.</summary>
public class SignInTests
{
    [Fact]
    public void SevenDaysAreSignedOneADayAndThenTheWeekStartsAgain()
    {
        using var game = GameDriver.Boot();
        var (coins, diamonds) = (game.Role.coin, game.Role.diamond);
        for (var day = 0; day < 8; day++)
        {
            Assert.Equal(1, MetaSteps.Dot(ERedDot.signIn));
            var week = game.OpenFromMenu<UISignInPop>("签到");
            // The marks before signing run 0 to 6 and are back at 0 when day is 7.
            Assert.Equal(day % 7, week.listGrid.Count(grid => grid.mask.Active));
            Assert.Same(week.listGrid[day % 7], Assert.Single(week.listGrid, grid => grid.canSignFirst[0].Active));
            if (day == 2)
            {
                game.Tap(week.listGrid[6]);
                game.Expect("食神钥匙");
                game.Screenshot("sign-in");
            }

            game.Expect("签到", week.btnSignInNormal);
            game.Tap(week.btnSignInNormal);
            game.Run(0.5);
            game.Expect("今日已签到", week.btnSignInNormal);
            Assert.Equal((day % 7) + 1, week.listGrid.Count(grid => grid.mask.Active));
            Assert.False(week.btnSignInNormal.Interactable);
            Assert.Equal(0, MetaSteps.Dot(ERedDot.signIn));
            Assert.Equal("今日已签到", game.Await(RoleService.SignIn(new())).error);
            game.Close<UISignInPop>();
            // The count is zero-based, so the pop-up belongs to the second, fourth, fifth and
            // seventh sign-ins.
            Assert.Equal(day is 1 or 3 or 4 or 6, game.IsOpen<UIPopReward>());
            game.Restart(MetaSteps.Day);
        }

        // The sums cover eight sign-ins, so the first day's reward is in them twice.
        Assert.Equal((coins + 5000, diamonds + 100, 3), (game.Role.coin, game.Role.diamond, game.Role.items[32].num));
    }
}
