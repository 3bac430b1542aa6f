/*
 * Puts characters on a BattleStage and checks what closeness does to them: a monster's touch
 * wounds the player, a stand carries its rider, and a pet fights beside its owner. The tests build
 * their own stage and move time only through Step, Run and RunUntil, so an expected value depends
 * on the time already spent in that test. Toucher supplies the monster within reach wherever a
 * touch is needed.
 */
using static Battle.Tests.ModelRows;

namespace Battle.Tests;

public class ContactTests
{
    private const string StandPath = "Assets/GameRes/Weapons/Weapon_011/BlueprintWeapon_011_Attack.blueprint";

    [Theory]
    [InlineData(MoveType.ground, 9, 8, 7)]
    [InlineData(MoveType.fly, 10, 10, 10)]
    public void ATouchHurtsAtOnceAndTwiceASecondUnlessItFlies(MoveType moveType, int atOnce, int later, int stillLater)
    {
        using var battle = new BattleStage();
        Toucher(battle).SetMoveType(moveType);

        battle.Step(2);
        Assert.Equal(atOnce, battle.Player.resource.hp);
        // The 0.46 seconds end inside the pause between two hits and the next 0.1 crosses its end,
        // so a repeat comes roughly half a second after the last hit.
        battle.Run(0.46f);
        Assert.Equal(atOnce, battle.Player.resource.hp);
        battle.Run(0.1f);
        Assert.Equal(later, battle.Player.resource.hp);
        battle.Run(0.52f);
        Assert.Equal(stillLater, battle.Player.resource.hp);
    }

    [Fact]
    public void AMonsterThatLosesItsTouchStopsHurting()
    {
        using var battle = new BattleStage();
        var monster = Toucher(battle);
        battle.Step(2);

        // The touch is blocked before the monster is moved off, so it leaves without one, and the
        // player must still drop it from touchMonsters.
        monster.power.AddPower(battle.Add(new MonsterPowerConfig { blockTouchEffect = 1 }).id);
        monster.ForceSetPosition(new Vector3(9, 0, 9));
        battle.Run(2);

        Assert.Equal(9, battle.Player.resource.hp);
        Assert.Empty(battle.Player.touchHandler.touchMonsters);
    }

    [Fact]
    public void TheCookingStandShrinksUnderItsRiderAndThenLetsHimGo()
    {
        using var battle = new BattleStage();
        var (rider, body) =
            (battle.Player, new ChaProperty(BattleStage.Package((AttributeType.hp, 50)), 1.1f, 1, MoveType.ground, 100));
        var stand = (CharStateCookTop)battle.Manager.CreateCharacter(
            StandPath, CharType.CookTop, 1, Vector3.Zero, 0, body, "Default_Gunner", null)!;
        stand.AddOwner(rider);
        Assert.InRange(stand.bodyGridHeight, 0.5f, 0.8f);

        // The rows fit three segments over 50 hit points, rounded up: 34 * 3 / 50 = 2.04 gives 3,
        // while 33 * 3 / 50 = 1.98 gives 2.
        foreach (var (hp, segments) in new[] { (50, 3), (34, 3), (33, 2), (16, 1) })
        {
            stand.ModResource(new(hp: hp - stand.resource.hp));
            battle.Step();
            Assert.Equal(segments, stand.ViewObject.GetAllInChildren<MeshRenderer>().Count);
            Assert.Equal(segments * stand.bodyGridHeight, rider.Node.Position.Y, 3);
        }

        Toucher(battle);
        battle.Step(2);
        // The stand takes the touch for its rider: it drops from 16 to 15 while he keeps his 10.
        Assert.Equal((15, 10), (stand.resource.hp, rider.resource.hp));

        stand.Kill();
        // No step runs after Kill, so the rider must be set down and freed within that call.
        Assert.Equal((0, 1, true), (rider.Node.Position.Y, rider.immuneTime, rider.totalControlState.canMove));
        Assert.DoesNotContain(stand, battle.Manager.CharList);
    }

    [Fact]
    public void APetFightsWhatIsNearItsOwnerAndComesBackWhenItStrays()
    {
        using var battle = new BattleStage();
        battle.Arm(battle.WeaponOf(null).id);
        var (near, far) = (battle.Dummy(4, 0), battle.Dummy(0, -9));

        var pet = battle.Player.SummonPet(DumplingPet, 1)!;
        BattleStage.AssertAt(0, -2, pet.Node.Position);
        battle.Run(5);
        Assert.Equal((true, 100), (near.resource.hp < 100, far.resource.hp));

        pet.ForceSetPosition(new Vector3(-12, 0, 0));
        battle.Step();
        Assert.True(pet.goBackToPlayer);
        battle.RunUntil(() => !pet.goBackToPlayer);
        Assert.InRange(pet.GroundDistanceTo(battle.Player.Node.Position), 2, 6);

        Assert.Equal("pet 404 not exists", Assert.Single(battle.TakeErrors(() => Assert.Null(battle.Player.SummonPet(404, 1)))));
    }

    private static CharStateMonster Toucher(BattleStage battle) =>
        battle.Spawn(battle.DummyRow(change: row => (row.touchDamage, row.hitBackResistance) = (1, 99)).id, 0, 1);
}
