namespace Server;

/// <summary>One reward a day, round and round the table; an advert gives the day's reward a second time.</summary>
public sealed class SignInRules : Rules
{
    public static List<GDRewardItem> SignIn(RoleContext c, Role_SignIn request)
    {
        var (record, days) = (c.Role.signIn, c.Tables.SignIn);
        Require(days.list.Count > 0, "功能暂未开启");
        Require(c.DayOf(request.ad ? record.timeAd : record.time) < c.Today, "今日已签到");
        if (request.ad)
        {
            Require(c.IsToday(record.time), "请先签到");
            record.timeAd = c.Now;
            c.Tasks.Count(TaskType.watchVideo);
        }
        else
        {
            record.time = c.Now;
            record.day++;
        }

        return c.Grant.Reward(days.map[((record.day - 1) % days.list.Count) + 1].rewardId);
    }
}
