namespace Server.Tests;

public sealed class WorldTests
{
    [Fact]
    public void OnlyAPositionThatIsANumberIsKept()
    {
        using var rig = new Rig();
        rig.Succeed(new Role_ZelmirPos { x = 3, z = 40 });
        rig.Refused(new Role_ZelmirPos { x = float.NaN, z = 1 });

        Assert.Equal((3, 40), (rig.Role.levelInfo.x, rig.Role.levelInfo.z));
    }

    [Fact]
    public void AnnouncementsMayBeReportedTwiceButUnlockNothing()
    {
        using var rig = new Rig();
        rig.Edit(c => c.Role.functionUnlock[1] = false);
        foreach (var function in new[] { -1, 0, 1, 1, -1 })
        {
            rig.Succeed(new Role_FunctionUnlockShow { functionId = function });
            rig.Succeed(new Role_Guide { guideId = 6 });
        }

        rig.Refused(new Role_FunctionUnlockShow { functionId = 5 });
        rig.Refused(new Role_Guide { guideId = 99 });

        Assert.Equal(new() { [-1] = true, [0] = true, [1] = true }, rig.Role.functionUnlock);
        Assert.Equal([6], rig.Role.guide);
    }
}
