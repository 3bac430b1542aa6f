/*
 * Follows mails from the server through the mailbox window to collection and deletion. The tests
 * send mails with MailRules.Send inside OnServer, act through the window's buttons or directly
 * through MailService, and compare what the window shows with what ServerStates fetches. The
 * welcome mail is already there after a boot and has id 1, so mails sent by a test start at id 2.
 * Time matters as well: PassTime between two mails gives them different ages.
 */
using Server;
using Zelmir;

namespace Game.Tests;

/// <summary>The mailbox, from the menu's red dot to the deleted mail.</summary>
public class MailTests
{
    private const string Welcome = "欢迎加入厨师协会";

    [Fact]
    public void AMailIsReadCollectedOnceAndDeleted()
    {
        using var game = GameDriver.Boot();
        var diamonds = game.Role.diamond;
        Assert.Equal(1, MetaSteps.Dot(ERedDot.mail));
        // The hour passes before the second mail is sent, so only the welcome mail can be the one
        // shown as an hour old.
        game.PassTime(TimeSpan.FromHours(1));
        game.OnServer(c => MailRules.Send(c, "今日菜单", "番茄炒蛋、拍黄瓜、红烧茄子。食材都在星球上跑着呢，请自行捕捉，协会概不负责。"));
        Assert.Equal(2, MetaSteps.Dot(ERedDot.mail));

        var box = game.OpenFromMenu<UIMailPop>("邮件");
        game.Expect("1小时前");
        Assert.False(box.emblem.Active);
        // Nothing has been read yet, so deleting must only give a message and leave both mails in
        // place.
        game.Tap("删除已读");
        game.Expect("没有可删除的邮件");
        game.Tap(Welcome);
        game.Run(2.5);
        game.Screenshot("mail-letter");
        game.Tap("领取", box.mailInfo);
        Assert.Equal(["100", "500", "10"], game.TakeRewards("reward-pop"));
        game.Window<UIMailPop>();
        game.Screenshot("mail");
        Assert.Equal(1, MetaSteps.Dot(ERedDot.mail));

        // Opening it again sends a read, which must not make it collectable again.
        game.Tap(Welcome);
        game.Tap("确定", box.mailInfo);
        // This goes past the window and names the mail twice in one request. With the 100 diamonds
        // already collected, the balance after the restart must still be 100 above the start.
        game.Await(MailService.ReceiveMailAttachment(new() { ids = [1, 1] }));
        game.Restart();
        Assert.Equal(diamonds + 100, game.Role.diamond);

        game.OpenFromMenu<UIMailPop>("邮件");
        // Opening the second mail marks it as read, and it has no attachment. Nothing is then left
        // to collect, and both mails can be deleted.
        game.Tap("今日菜单");
        game.Tap(new Vector2(375, 40));
        game.Tap("一键领取");
        game.Expect("暂无新邮件");
        game.Tap("删除已读");
        game.ExpectNo(Welcome);
        Assert.True(game.Window<UIMailPop>().emblem.Active);
        Assert.Empty(ServerStates(game));
        Assert.Equal(0, MetaSteps.Dot(ERedDot.mail));
    }

    [Fact]
    public void TheListChangesOnlyAsFarAsTheServerAgreed()
    {
        using var game = GameDriver.Boot();
        game.OnServer(c => MailRules.Send(c, "通知", "没有附件"));
        var box = game.OpenFromMenu<UIMailPop>("邮件");

        // Collecting everything sends a read request for mails without an attachment and a receive
        // request for those with one. Refusing both, then only the second, shows that each half
        // changes the list on its own: first nothing moves, then mail 2 alone becomes read.
        game.Server.RefuseNext<Mail_ReadMailList>("忙");
        game.Server.RefuseNext<Mail_ReceiveMailAttachment>("忙");
        TapAndCompare("一键领取", OMailState.newMail, OMailState.newMail);
        game.Server.RefuseNext<Mail_ReceiveMailAttachment>("忙");
        TapAndCompare("一键领取", OMailState.newMail, OMailState.read);
        game.Server.RefuseNext<Mail_DeleteMailList>("忙");
        TapAndCompare("删除已读", OMailState.newMail, OMailState.read);

        // Mail 1 still holds its attachment, so the server must keep it even when asked directly
        // to delete it. The next collection proves that it did, by turning it into attachmentGot.
        game.Await(MailService.DeleteMailList(new() { ids = [1] }));
        TapAndCompare("一键领取", OMailState.attachmentGot, OMailState.read);
        // Mail 2 was already read by then, so the last read request names no mail.
        Assert.Empty(game.Requests<Mail_ReadMailList>()[^1].ids!);

        // Taps the button, gives the answer one step to arrive, and expects the same states on
        // both sides. The window's mails are put in order of id first, since they are shown in
        // another order.
        void TapAndCompare(string button, params OMailState[] states)
        {
            game.Tap(button);
            game.Step();
            Assert.Equal(states, box.mails.OrderBy(mail => mail.id).Select(mail => mail.state));
            Assert.Equal(states, ServerStates(game));
        }
    }

    [Fact]
    public void MailsLeftToDealWithComeFirstAndEachSortIsNewestFirst()
    {
        using var game = GameDriver.Boot();
        // The welcome mail is collected and deleted to leave only the three mails sent here. They
        // get ids 2, 3 and 4, because the id of a deleted mail is not used again.
        game.Await(MailService.ReceiveMailAttachment(new() { ids = [1] }));
        game.Await(MailService.DeleteMailList(new() { ids = [1] }));
        game.OnServer(c => MailRules.Send(c, "旧闻", "没有附件"));
        game.PassTime(TimeSpan.FromHours(23));
        game.OnServer(c => MailRules.Send(c, "未读", "", MailRules.Attach(RewardType.coin, 10)));
        game.PassTime(TimeSpan.FromMinutes(58.5));
        game.OnServer(c => MailRules.Send(c, "已领", "", MailRules.Attach(RewardType.coin, 10)));
        // The ages now reach 24 hours for mail 2 (23 h + 58.5 min + 1.5 min), 60 minutes for mail
        // 3 and 90 seconds for mail 4. Each is rounded down to its largest unit: 1 day, 1 hour, 1
        // minute.
        game.PassTime(TimeSpan.FromSeconds(90));
        game.Await(MailService.ReadMailList(new() { ids = [2] }));
        game.Await(MailService.ReceiveMailAttachment(new() { ids = [4] }));

        var box = game.OpenFromMenu<UIMailPop>("邮件");
        game.RunUntil(() => box.content.Children.Count == 3);
        var rows = box.content.Children.Select(row => row.Require<OneMail>()).ToList();
        // Mail 3 leads although mail 4 is newer, because it alone is unread; the two finished
        // mails follow, newest first.
        Assert.Equal(["未读", "已领", "旧闻"], rows.Select(row => row.texTitle.Text));
        Assert.Equal(["1小时前", "1分钟前", "1天前"], rows.Select(row => row.texTime.Text));
        Assert.Equal([1, 0.5f, 0.5f], rows.Select(row => row.canvasGroup.Alpha));
        Assert.Equal([true, false, false], rows.Select(row => row.objNew.Active && row.redDot.Active));
        Assert.Equal(["", "", "没有附件"], rows.Select(row => row.texDesc.Text));
    }

    [Fact]
    public void AnAttachmentThatCannotBeReadIsLeftOut()
    {
        using var game = GameDriver.Boot();
        // An unknown name, a number in place of a name, and a known type with an id that is no
        // number each cost one logged error, hence the 3 below. The valid fourth attachment must
        // still be shown.
        OMailAttachment[] unreadable = [new() { type = "gold" }, new() { type = "1" }, new() { type = "item", id = "x" }];
        game.OnServer(c => MailRules.Send(c, "包裹", "", [.. unreadable, MailRules.Attach(RewardType.item, 7, 30)]));

        Assert.Equal(3, game.TakeErrors(() => game.OpenFromMenu<UIMailPop>("邮件")).Count);
        Assert.Equal(["7"], game.Texts(game.Find<OneMail>(row => row.texTitle.Text == "包裹").content));
    }

    /// <summary>
    /// Asks the server anew on each call, so the result does not depend on what the window holds.
    /// The states come in the server's own order.
    /// </summary>
    private static List<OMailState> ServerStates(GameDriver game) =>
        game.Await(MailService.GetMailList(new())).GetData()!.mails!.ConvertAll(mail => mail.state);
}
