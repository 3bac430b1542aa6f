/*
 * Refuses the window manager's mail and guide requests once, then lets both succeed, to show that
 * a refusal changes neither the red dot nor the callback count. The nested rules supply the
 * successful replies.
 */
using Server;

namespace Game.Tests;

/// <summary>The window manager's two requests, which act only on a reply that succeeds.</summary>
public class ServerRefresherTests
{
    [Fact]
    public void TheMailDotCountsNewMailsAndAGuideGoesOnOnlyWhenTheServerAgrees()
    {
        using var game = GameDriver.Boot(new GameSetup { Server = options => options with { Rules = [new Desk()] } });
        var (windows, dot, steps) = (UIManager.Instance, RedDotManager.Instance.GetOrCreateNode(ERedDot.mail), 0);
        game.Step();
        // Nine cannot come from the mail list below, so 9 after a refusal shows that nothing was
        // written, and 2 afterwards shows that the count replaces the old value instead of adding
        // to it.
        dot.AddValueToNum(9);
        game.Server.RefuseNext<Mail_GetMailList>("忙");
        game.Server.RefuseNext<Role_Guide>("忙");
        Assert.Equal((9, 0), Ask());
        Assert.Equal((2, 1), Ask());
        Assert.Equal((int)GuideType.compound, game.Requests<Role_Guide>()[^1].guideId);

        (int, int) Ask()
        {
            game.Await(Task.WhenAll(windows.TaskRefreshMailRedDot(), windows.CompleteGuide(GuideType.compound, () => steps++)));
            return (dot.Value, steps);
        }
    }

    private sealed class Desk : Rules
    {
        public static Mail_GetMailListR List(RoleContext c, Mail_GetMailList request) =>
            new() { mails = [new() { state = OMailState.newMail }, new(), new() { state = OMailState.newMail }] };

        public static List<GDRewardItem> Guide(RoleContext c, Role_Guide request) => [];
    }
}
