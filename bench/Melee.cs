/*
 * Keeps a battle at a constant size so that its steps can be measured. The constructor plays the
 * game forward until the level's battle runs; the caller then calls TopUp between steps, which
 * refills monsters, bullets and areas around the player's present position. The benchmarks pass it
 * to Samples as the work between steps.
 */
using System.Numerics;
using BattleField;
using Config;
using Engine;
using Testing;

namespace Bench;

/// <summary>A level battle around a cook who cannot be hurt, in which what dies or runs out is replaced at once.</summary>
public sealed class Melee
{
    private const int Level = 101;
    private const int Lemon = 1001;
    private const int Kinds = 3;
    private const int Peel = 2003;

    private readonly BattleManager battle;
    private readonly AoeConfig area = new()
    {
        id = -1,
        radius = 2,
        duration = 3,
        tickTime = 0.5f,
        onTick = "DoDamage",
        damageRatio = 1,
        damageTypes = [AttributeType.attack1],
        targetMoveType = (int)MoveType.ground,
    };

    public Melee(GameDriver game)
    {
        game.BeginLevel(Level);
        game.RunUntil(game.Battle.IsInBattle);
        battle = game.Battle;
        // Player reads the battle field, so this must follow the assignment above.
        Player.immuneTime = float.MaxValue;
    }

    public required int Monsters { get; init; }

    public int Bullets { get; init; }

    public int Areas { get; init; }

    /// <summary>Of the circle in which everything appears.</summary>
    public required float Radius { get; init; }

    /// <summary>
    /// Never reset, so right after a top-up Spawned less Monsters is the number that have gone: 340
    /// spawned for 300 wanted means 40.
    /// </summary>
    public int Spawned { get; private set; }

    private CharStatePlayer Player => battle.SelfPlayer!;

    /// <summary>
    /// Drawn anew at each read, so each thing created gets its own place.
    /// </summary>
    private Vector3 Anywhere => Player.Node.Position + (Rng.InCircle.OnGround() * Radius);

    /// <summary>
    /// Only adds: a count at or above its target is left as it is, and a target of 0 creates
    /// nothing. Spawned carries on between calls, so the monster ids keep cycling 1001, 1002, 1003.
    /// </summary>
    public void TopUp()
    {
        for (var count = battle.GetMonsterCount(); count < Monsters; count++, Spawned++)
        {
            battle.AddMonster(Lemon + (Spawned % Kinds), BattleGlobal.EnemySide, Anywhere, MonsterCfgInfo.One() with { hpRatio = 2 }, 0);
        }

        for (var count = battle.bulletSystem.BulletList.Count; count < Bullets; count++)
        {
            var launcher = BulletLauncher.CreateFromBulletConfig(Configs.BulletConfig.map[Peel], Player.side, Player, null, Blade());
            (launcher.firePosition, launcher.fireDegree) = (Anywhere, Rng.Range(0f, 360));
            SceneVariants.CreateBullet(launcher);
        }

        for (var count = battle.aoeSystem.AoeList.Count; count < Areas; count++)
        {
            SceneVariants.CreateAoE(AoeLauncher.CreateFromAoeConfig(area, Player.side, Player, null, Blade(), Anywhere, 0, 0, 1, 0));
        }
    }

    /// <summary>
    /// Works on a clone, as adding to the player's own package would raise his attack with each
    /// bullet and area.
    /// </summary>
    private AttributePackage Blade()
    {
        var package = Player.property.pkg.clone();
        package.addAttribute(AttributeType.attack1, 2);
        return package;
    }
}
