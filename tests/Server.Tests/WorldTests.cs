/*
 * Tests what a role does in the world: fights and revenge at camps, its position, and the
 * announcements and guides it has seen. The revenge test plays two roles, one over a RawSocket and
 * one through the rig's client, and restarts the server to see what was stored. The others send
 * requests from the rig alone, where Refused also checks that the stored role did not change.
 */
using Engine;

namespace Server.Tests;

public sealed class WorldTests
{
    /// <summary>
    /// Serves as the fight's id and the help's levelId, so the revenge takes place at the camp
    /// where the other role fell.
    /// </summary>
    private const int PlainCamp = 3102;

    [Fact]
    public void ARevengeBlessesTheFallenRoleOnceAndTellsItsSession()
    {
        // Runs on the packed content instead of SmallTables, which has no row for this camp.
        using var rig = new Rig(options => options with { Tables = null, ResourceFolder = PackedContent.ResourceFolder });
        var fallenLogin = rig.Authenticate(rig.HostLogin(rig.Server.HostKey, "fallen")).GetData()!;
        using var fallen = new RawSocket(rig.Server.Url, fallenLogin.roleToken);
        fallen.Send(1, new Role_FinishLoading());
        fallen.Send(2, new Role_ZelmirFight { id = PlainCamp });
        // Leaves win unset, so the fight ends as a loss and there is something to avenge.
        fallen.Send(3, new Role_ZelmirEnd());
        Assert.Equal(0, Next(fallen, message => message.resp == 3).code);

        rig.Succeed(new Role_ZelmirRevengeHelp { levelId = PlainCamp, targetRoleId = fallenLogin.roleId });
        rig.Succeed(new Role_ZelmirFight { id = PlainCamp });
        rig.Succeed(new Role_ZelmirEnd { win = true });

        var notice = Next(fallen, message => message.cmd == "role_revengesuccessnotice").GetData<Role_RevengeSuccessNotice>()!;
        Assert.Equal((rig.Role.id, rig.Role.userInfo.name), (notice.helpRoleId, notice.otherRoleName));
        Assert.Equal(rig.Role.zelmirLevel.buffInfo.Single().buffId, notice.buffId);
        var fallenName = rig.Server.Read(fallenLogin.roleId).userInfo.name;
        // The helper gets a notice too, naming the fallen role; the round trip makes sure that it
        // has arrived.
        rig.Sync();
        Assert.Equal(fallenName, rig.Pushes<Role_RevengeSuccessNotice>().Single().otherRoleName);
        rig.Connection.Close();
        rig.Server.Dispose();
        // Starts again on the same data folder, so the blessing found next, exactly one, was read
        // back from storage.
        rig.StartServer();
        Assert.Equal([notice.buffId], rig.Server.Read(fallenLogin.roleId).zelmirLevel.buffInfo.Select(buff => buff.buffId));
    }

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
        // Gives function 1 an entry that is still false, which the first report turns to true.
        // Function 5 has no entry, and reporting it is refused rather than adding one.
        rig.Edit(c => c.Role.functionUnlock[1] = false);
        foreach (var function in new[] { -1, 0, 1, 1, -1 })
        {
            rig.Succeed(new Role_FunctionUnlockShow { functionId = function });
            rig.Succeed(new Role_Guide { guideId = 6 });
        }

        rig.Refused(new Role_FunctionUnlockShow { functionId = 5 });
        rig.Refused(new Role_Guide { guideId = 99 });

        Assert.Equal(new() { [-1] = true, [0] = true, [1] = true }, rig.Role.functionUnlock);
        // Guide 6 was reported five times but is listed once.
        Assert.Equal([6], rig.Role.guide);
    }

    /// <summary>The first of the next few messages that matches.</summary>
    private static ReceiveMsg Next(RawSocket socket, Func<ReceiveMsg, bool> match) =>
        Enumerable.Range(0, 20).Select(_ => socket.Read()).First(match);
}
