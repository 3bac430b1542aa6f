/*
 * Boots a game whose current bag holds chosen weapons, then fights with it in a level or at a camp
 * on the globe. Pack rewrites the role before the game starts, and the tests watch the cards taken
 * and the bullets in flight.
 */
namespace Game.Tests;

/// <summary>Bags of the later weapons, against the real server and in the real world.</summary>
public class ArsenalTests
{
    private const long UnusedKeys = 9000;

    [Theory]
    [InlineData(3, 5, 14)]
    [InlineData(4, 8, 13)]
    [InlineData(6, 7, 9)]
    public void ABagOfThreeWinsALevelWithTheCardsThatItIsOffered(params int[] weapons)
    {
        using var game = GameDriver.Boot(role => Pack(role, weapons));
        game.BeginLevel(101);
        game.Fight(until: () => game.Battle.levelTime > 25);
        game.Screenshot($"arsenal-{weapons[0]}");

        Assert.True(game.FinishLevel());
        Assert.Contains(game.Battle.data.lvUpBuffMap.Values.SelectMany(cards => cards), card => card is > 4000 and < 5000);
    }

    [Fact]
    public void TheFingerTheHammerAndTheJuicerAlsoFightOnTheGlobe()
    {
        using var game = GameDriver.Boot(role =>
        {
            Pack(role, [5, 13, 14]);
            role.zelmirLevel.levelInfo.Remove(GameDriver.LandingCamp);
            role.StandAt(0, -10);
        });
        game.WalkTo(GameDriver.LandingCamp);
        game.RunUntil(() => game.Battle.IsInBattle() && game.Battle.bulletSystem.BulletList.Count > 0);
        game.Tap(new Vector2(375, 760));
        // Some bullets have no weapon, hence the null check; the tap must bring a shot of type 13
        // within a second.
        game.RunUntil(() => game.Battle.bulletSystem.BulletList.Exists(shot => shot.weapon?.model.weaponType == 13), within: 1);
        game.Run(0.2);
        game.Screenshot("arsenal-globe");

        game.FinishCampFight();
    }

    private static void Pack(GDRole role, int[] weapons)
    {
        var bag = role.weaponBags[role.curWeaponBag];
        role.weapons.Clear();
        // Zip stops at the shorter list, so weapons beyond the bag's holes are left out. The holes
        // are copied first because the loop writes to the same map.
        foreach (var (id, hole) in weapons.Zip(bag.hole.Keys.ToList()))
        {
            // One key must stand in the role's map, the weapon and the hole: id 5 gets 9005 in all
            // three.
            var key = UnusedKeys + id;
            role.weapons[key] = new GDWeapon { key = key, id = id, lv = 5, quality = 1, belong2Bag = bag.key };
            bag.hole[hole] = key;
        }
    }
}
