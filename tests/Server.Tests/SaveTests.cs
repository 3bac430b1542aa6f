using Microsoft.Data.Sqlite;

namespace Server.Tests;

public sealed class SaveTests
{
    [Fact]
    public void EveryAnsweredChangeSurvivesAKilledProcess()
    {
        // The server process keeps the machine's time, and a login is signed by the rig's clock.
        using var rig = new Rig(logIn: false, time: new SteppedTime(DateTimeOffset.UtcNow));
        rig.Server.Dispose();
        using (var process = ServerProcess.Serving(rig.DataFolder))
        {
            rig.UseServer(process.Url!);
            rig.LogIn();
            for (var i = 0; i < 20; i++)
            {
                rig.Succeed(new Test_Buy { price = 2 });
            }

            process.Kill();
        }

        rig.Connection.Close();
        rig.StartServer();

        Assert.Equal(DreeUtils.O2J(rig.Role), DreeUtils.O2J(rig.Server.Read()));
        Assert.Equal(60, rig.Server.Read().coin);
        rig.Server.Edit(c => Assert.Equal(20, c.State<TestRules.Purchases>().count));
    }

    [Theory]
    [InlineData("not a database")]
    [InlineData("truncated")]
    [InlineData("UPDATE role SET record = x'08FF'")]
    [InlineData("UPDATE role SET record = x'0800'")]
    [InlineData("PRAGMA user_version = 99")]
    public void ASaveThatCannotBeReadStopsTheServerAndIsLeftAlone(string damage)
    {
        using var rig = new Rig();
        rig.Connection.Close();
        rig.Server.Dispose();
        var path = Path.Combine(rig.DataFolder, "save.db");
        Damage(path, damage);
        var before = File.ReadAllBytes(path);

        var failure = Assert.Throws<ServerException>(rig.StartServer);

        Assert.StartsWith($"The save {path} cannot be read", failure.Message);
        Assert.Equal(before, File.ReadAllBytes(path));
    }

    [Fact]
    public void ServerStateIsDroppedWithARefusalAndSharedStateReachesEveryRole()
    {
        using var rig = new Rig();
        var friend = rig.Authenticate(rig.HostLogin(rig.Server.HostKey, "friend")).GetData()!.roleId;
        rig.Rules.DuringPurchase = c =>
        {
            c.Shared<TestRules.Purchases>().count++;
            c.Afterwards(friend, other => other.Grant.Diamonds(1));
            Refusal.Unless(c.Role.coin > 0, "留点钱吧");
        };

        rig.Succeed(new Test_Buy { price = 1 });
        rig.Refused(new Test_Buy { price = 99 });
        rig.Connection.Close();
        rig.Server.Dispose();
        rig.StartServer();

        static (int Own, int Shared) Counts(RoleContext c) =>
            (c.State<TestRules.Purchases>().count, c.Shared<TestRules.Purchases>().count);
        rig.Server.Edit(c => Assert.Equal((1, 1), Counts(c)), rig.Role.id);
        rig.Server.Edit(c => Assert.Equal((0, 1), Counts(c)), friend);
        Assert.Equal(1, rig.Server.Read(friend).diamond);
    }

    private static void Damage(string path, string how)
    {
        if (how is "not a database" or "truncated")
        {
            File.WriteAllBytes(path, how == "truncated" ? File.ReadAllBytes(path)[..6000] : "a letter, not a save"u8.ToArray());
            return;
        }

        using var database = new SqliteConnection($"Data Source={path};Pooling=False");
        database.Open();
        using var command = new SqliteCommand(how, database);
        command.ExecuteNonQuery();
    }
}
