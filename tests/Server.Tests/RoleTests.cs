/*
 * Checks the state that a new role starts with, and how energy, daily and weekly tasks follow the
 * clock. The tests move the rig's time forward or back and then read the role, so the expected
 * numbers depend on the order of the steps before them.
 */
namespace Server.Tests;

/// <summary>A new role, and what time does to a role.</summary>
public sealed class RoleTests
{
    [Fact]
    public void ANewRoleIsReadyToFight()
    {
        using var rig = new Rig();
        var role = rig.Role;
        var weapon = Assert.Single(role.weapons.Values);

        // Weapon and bag must point at each other: hole 5 holds the weapon's key, and the weapon's
        // belong2Bag names the bag.
        Assert.Equal((101, 1, 30, 100), (role.levelInfo.curLevel, role.fish.gunId, role.energy, role.coin));
        Assert.Equal(new() { [5] = weapon.key, [6] = 0 }, role.weaponBags[role.curWeaponBag].hole);
        Assert.Equal((role.curWeaponBag, 1, 1), (weapon.belong2Bag, weapon.lv, weapon.quality));
        Assert.Equal(0, role.card.weapon[weapon.id].flag);
        Assert.Equal(Enum.GetValues<EMEquipPart>(), role.equipHole.equip.Keys);
        Assert.Equal([1, 2, 3, 4], role.taskAll.tasks.Keys.Order());
        Assert.Equal(1, role.taskAll.main.id);
        Assert.Equal(new() { [-1] = false }, role.functionUnlock);
    }

    [Fact]
    public void EnergyRecoversFromTheMomentItIsSpentAndStopsAtTheLimit()
    {
        // Three hours at the full 30 earn nothing in advance: after spending 10 the role has 20,
        // and recovery counts from that moment.
        using var rig = new Rig();
        rig.ComeBackAfter(TimeSpan.FromHours(3));
        rig.Edit(c => c.Spend.Energy(10));
        var spentAt = rig.Time.GetUtcNow().ToUnixTimeMilliseconds();
        Assert.Equal((20, spentAt), (rig.Role.energy, rig.Role.lastEnergyRecoverTime));

        // A point takes 300 s, so 899 s give 2, and 20 + 2 - 1 = 21. The stored time moves on by
        // only 600 s, which keeps the other 299 s towards the next point.
        rig.ComeBackAfter(TimeSpan.FromSeconds(899));
        rig.Edit(c => c.Spend.Energy(1));
        Assert.Equal((21, spentAt + 600_000), (rig.Role.energy, rig.Role.lastEnergyRecoverTime));

        // Recovery stops at 30, but a grant may go past it, and the 35 is then neither raised nor
        // trimmed by time.
        rig.ComeBackAfter(TimeSpan.FromDays(400));
        Assert.Equal(30, rig.Role.energy);
        rig.Edit(c => c.Grant.Energy(5));
        rig.ComeBackAfter(TimeSpan.FromHours(1));
        Assert.Equal(35, rig.Role.energy);
    }

    [Fact]
    public void TheDayTurnsOnceAtLocalMidnightAndTheWeekOnMonday()
    {
        // At UTC+8 this moment is still the afternoon in UTC, so only a day counted in local time
        // turns three seconds later.
        var zone = TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(8), "east", "east");
        var saturdayNight = new DateTimeOffset(2027, 3, 13, 23, 59, 58, zone.BaseUtcOffset);
        using var rig = new Rig(time: new SteppedTime(saturdayNight, zone));
        (long CoinsSpentToday, long LoginsThisWeek) Progress() =>
            (rig.Role.taskAll.tasks[1].tasks[12].val, rig.Role.taskAll.tasks[2].tasks[21].val);

        rig.Succeed(new Test_Buy { price = 10 });
        rig.Succeed(new Role_CrossDay());
        Assert.Equal((10, 1), Progress());

        // It is now Sunday: the daily coins start again at 0, while the week's logins go on to 2.
        // The second Role_CrossDay of that day, below, changes neither.
        rig.Idle(seconds: 3);
        rig.Succeed(new Role_CrossDay());
        Assert.Equal((0, 2), Progress());

        rig.Succeed(new Test_Buy { price = 5 });
        rig.Succeed(new Role_CrossDay());
        Assert.Equal((5, 2), Progress());

        // Monday clears the week as well, and the new day's login makes it 1.
        rig.ComeBackAfter(TimeSpan.FromDays(1));
        Assert.Equal((0, 1), Progress());
    }

    [Fact]
    public void AClockSetBackStartsNoDayAgainAndTakesNoEnergy()
    {
        using var rig = new Rig();
        rig.Edit(c => c.Spend.Energy(10));
        rig.Connection.Close();

        // A day of negative time must not take energy away, so the 20 stays.
        rig.Time.Advance(TimeSpan.FromDays(-1));
        rig.Server.Edit(c => Assert.Equal(20, c.Role.energy));

        // The clock returns to a day already counted, so the week's logins stay at 1.
        rig.ComeBackAfter(TimeSpan.FromDays(1));
        Assert.Equal(1, rig.Role.taskAll.tasks[2].tasks[21].val);
    }
}
