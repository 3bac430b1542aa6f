namespace Server.Tests;

public sealed class WorldTests
{
    [Fact]
    public void OnlyAPositionThatIsANumberIsKept()
    {
        using var rig = new Rig();
        rig.Succeed(RoleService.ZelmirPos(new() { x = 3, z = 40 }));
        rig.Refused(RoleService.ZelmirPos(new() { x = float.NaN, z = 1 }));

        Assert.Equal((3, 40), (rig.Role.levelInfo.x, rig.Role.levelInfo.z));
    }

    [Fact]
    public void AnnouncementsMayBeReportedTwiceButUnlockNothing()
    {
        using var rig = new Rig();
        rig.Edit(c => c.Role.functionUnlock[1] = false);
        foreach (var function in new[] { -1, 0, 1, 1, -1 })
        {
            rig.Succeed(RoleService.FunctionUnlockShow(new() { functionId = function }));
            rig.Succeed(RoleService.Guide(new() { guideId = 6 }));
        }

        rig.Refused(RoleService.FunctionUnlockShow(new() { functionId = 5 }));
        rig.Refused(RoleService.Guide(new() { guideId = 99 }));

        Assert.Equal(new() { [-1] = true, [0] = true, [1] = true }, rig.Role.functionUnlock);
        Assert.Equal([6], rig.Role.guide);
    }
}
