namespace Server;

/// <summary>Turns a role's day and week by the date, whichever request happens to come first.</summary>
internal static class Calendar
{
    private const int DaysPerWeek = 7;

    public static void CatchUp(RoleContext c, RuleBook rules)
    {
        // A clock that is set back starts no day again.
        var visit = c.State<LastVisit>();
        if (c.Today <= visit.day)
        {
            return;
        }

        var week = c.Today / DaysPerWeek;
        var isNewWeek = week > visit.day / DaysPerWeek;
        visit.day = c.Today;
        c.Role.dailyCounter.Clear();
        c.Tasks.Restart(TaskShowType.daily, c.Today);
        if (isNewWeek)
        {
            c.Tasks.Restart(TaskShowType.week, week);
            rules.Tell(area => area.OnNewWeek(c));
        }

        c.Tasks.Count(TaskType.login);
        rules.Tell(area => area.OnNewDay(c));
    }

    private sealed class LastVisit
    {
        public int day;
    }
}
