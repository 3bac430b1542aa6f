/*
 * Two of the tests push seeded random edits through Apply, and the third refuses a purchase after
 * it has changed a piece and lets a second one follow. After an edit, the server's role and the
 * client's copy are compared through Canonical, so a change that reached only one side shows up.
 * To test the save, the roles are turned into JSON, the server is disposed and started again, and
 * the new server's roles must give the same JSON.
 */
namespace Server.Tests;

/// <summary>
/// Equipment, weapons and bags are changed in place and saved entry by entry: whatever mix of changes a role goes through,
/// the client's copy, the server's and the save agree, and a refused change leaves no trace.
/// </summary>
public sealed class GrowingRecordTests
{
    /// <summary>
    /// The test with many roles spreads these over its four restarts, 15 steps before each.
    /// </summary>
    private const int Steps = 60;

    [Fact]
    public void EveryMixOfChangesReachesTheClientAndTheSaveAndARefusalUndoesItsShare()
    {
        using var rig = new Rig();
        // The fixed seed repeats the same run every time. Apply draws from this generator too, so
        // one more draw anywhere alters all the steps after it.
        var random = new Random(7);
        for (var step = 0; step < Steps; step++)
        {
            var refuse = random.Next(4) == 0;
            var before = Canonical.Of(rig.Server.Read());
            // One to three changes, each 0 to 3. ToList draws them here, ahead of the draws that
            // Apply makes while the edit runs.
            var changes = Enumerable.Range(0, 1 + random.Next(3)).Select(_ => random.Next(4)).ToList();
            void Change(RoleContext c)
            {
                changes.ForEach(change => Apply(c, change, random));
                // The refusal comes after the changes, so a refused step has something to undo.
                Refusal.Unless(!refuse, "不行");
            }

            if (refuse)
            {
                Assert.Throws<Refusal>(() => rig.Server.Edit(Change));
                Assert.Equal(before, Canonical.Of(rig.Server.Read()));
            }
            else
            {
                rig.Edit(Change);
            }

            // This runs after a refused step as well, so a change that was undone on the server
            // but had reached the client fails here.
            Assert.Equal(Canonical.Of(rig.Server.Read()), Canonical.Of(rig.Role));
        }

        var kept = DreeUtils.O2J(rig.Server.Read());
        // A run that leaves five pieces or fewer would compare nearly empty records and prove
        // little.
        Assert.True(rig.Server.Read().equipments.Count > 5, "Too few pieces were made to show anything.");
        rig.Connection.Close();
        rig.Server.Dispose();
        rig.StartServer();
        Assert.Equal(kept, DreeUtils.O2J(rig.Server.Read()));
    }

    /// <summary>
    /// Each head row lists its pieces and the roster lists the roles and the grants not yet made; whatever is added and
    /// removed between restarts, by roles side by side and by grants that one leaves for another, the lists still hold.
    /// </summary>
    [Fact]
    public void EveryMixOfChangesOfManyRolesOpensAgainAfterEachRestart()
    {
        using var rig = new Rig();
        var random = new Random(11);
        List<long> roles = [rig.Role.id];
        for (var restart = 0; restart < 4; restart++)
        {
            for (var step = 0; step < Steps / 4; step++)
            {
                // The two draws are independent, so a role may also leave a gift for itself.
                var (role, other) = (roles[random.Next(roles.Count)], roles[random.Next(roles.Count)]);
                var changes = Enumerable.Range(0, 1 + random.Next(3)).Select(_ => random.Next(4)).ToList();
                rig.Server.Edit(
                    c =>
                    {
                        changes.ForEach(change => Apply(c, change, random));
                        // The upper bound is exclusive, so diamonds is -1, 0 or 1.
                        c.Afterwards(other, new TestRules.Gift { diamonds = random.Next(-1, 2) });
                    },
                    role);
            }

            var user = $"cook {restart}";
            roles.Add(rig.Authenticate(rig.HostLogin(rig.Server.HostKey, user)).GetData()!.roleId);
            // ToList reads the roles before the restart. A lazy query would run only at the
            // assertion, and the new server would be compared with itself.
            var kept = roles.Select(role => DreeUtils.O2J(rig.Server.Read(role))).ToList();
            rig.Connection.Close();
            rig.Server.Dispose();
            rig.StartServer();
            Assert.Equal(kept, roles.Select(role => DreeUtils.O2J(rig.Server.Read(role))));
            rig.TakeServerLog();
        }
    }

    [Fact]
    public void APieceChangedInPlaceByARefusedRequestIsAsItWasForTheNext()
    {
        using var rig = new Rig();
        rig.Edit(c => c.Grant.Equipment(11));
        var key = rig.Role.equipments.Keys.Single();
        // The piece is changed and then taken out before the check on coins throws, so undoing
        // must bring back both the entry and the old quality inside it.
        rig.Rules.DuringPurchase = c =>
        {
            c.Role.equipments[key].quality = 9;
            c.Role.equipments.Remove(key);
            Refusal.Unless(c.Role.coin >= 50, "钱不够");
        };

        rig.Refused(new Test_Buy { price = 60 });
        // This purchase writes only planId. A removal left over from the refused one would make
        // the lookup fail, and a leftover quality would show as 9 instead of 1.
        rig.Rules.DuringPurchase = c => c.Role.equipments[key].planId = 3;
        rig.Succeed(new Test_Buy { price = 1 });

        var piece = rig.Server.Read().equipments[key];
        Assert.Equal((1, 3), (piece.quality, piece.planId));
        Assert.Equal(Canonical.Of(rig.Server.Read()), Canonical.Of(rig.Role));
    }

    /// <summary>
    /// Makes one change of the kind given. A kind whose guard does not hold, such as removing a
    /// piece when there are none, does nothing.
    /// </summary>
    private static void Apply(RoleContext c, int change, Random random)
    {
        // The keys are copied afresh for each change, so a pick by index sees what the change
        // before it added or removed.
        var pieces = c.Role.equipments.Keys.ToList();
        var weapons = c.Role.weapons.Keys.ToList();
        switch (change)
        {
            case 0:
                c.Grant.Equipment(11, quality: random.Next(1, 3));
                c.Grant.Weapon(random.Next(1, 3));
                break;
            case 1 when pieces.Count > 0:
                var piece = c.Role.equipments[pieces[random.Next(pieces.Count)]];
                (piece.planId, piece.mainAttrs[31]) = (random.Next(3), random.Next(100));
                break;
            case 2 when pieces.Count > 0:
                c.Role.equipments.Remove(pieces[random.Next(pieces.Count)]);
                break;
            // The pick starts at index 1, so the first weapon stays and can gain a level and go
            // into the bag. With a single weapon there would be nothing to remove.
            case 3 when weapons.Count > 1:
                c.Role.weapons.Remove(weapons[random.Next(1, weapons.Count)]);
                c.Role.weapons[weapons[0]].lv++;
                c.Role.weaponBags.Values.First().hole[5] = weapons[0];
                break;
        }
    }
}
