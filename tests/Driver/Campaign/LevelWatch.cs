using BattleField;

namespace Testing;

/// <summary>Keeps what a try of a level showed of the cook and of its first monster while it ran.</summary>
internal sealed class LevelWatch
{
    private const int LowEbb = 4;

    private int cookHp;
    private float cookWeapon;
    private int foeHp;
    private float foeTouch;
    private int wave;
    private string end = "";

    /// <summary>Never ends the fight.</summary>
    public bool Look(BattleManager battle)
    {
        if (battle.SelfPlayer is { } cook)
        {
            cookHp = Math.Max(cookHp, cook.MaxHp);
            cookWeapon = cook.weapons.Select(weapon => Attack(weapon.model.pkg)).Append(cookWeapon).Max();
            // The fight ends with the cook's fall, before it can be seen: what stood by at its last low ebb is kept instead.
            if (cook.resource.hp * LowEbb < cook.MaxHp)
            {
                end = Nearest(battle, cook);
            }
        }

        if (foeHp == 0 && battle.CharList.Find(other => other.side == BattleGlobal.EnemySide && !other.dead) is { } foe)
        {
            (foeHp, foeTouch) = (foe.MaxHp, foe.property.pkg[AttributeType.touchDamage]);
        }

        wave = battle.GetLevelBattleMode()?.mobSpawnSystem.currentWaveIndex ?? wave;
        return false;
    }

    public LevelTry Try(int level, bool isWon, float seconds) =>
        new(level, isWon, seconds, wave, cookHp, cookWeapon, foeHp, foeTouch, isWon ? "" : end);

    /// <summary>What stood nearest the cook when it fell.</summary>
    private static string Nearest(BattleManager battle, CharState cook)
    {
        var foes = battle.CharList.OfType<CharStateMonster>().Where(foe => foe.side != cook.side && !foe.dead)
            .OrderBy(foe => cook.GroundDistanceTo(foe.Node.Position)).Take(3);
        var shots = battle.bulletSystem.BulletList.Count(shot => shot.side != cook.side && cook.GroundDistanceTo(shot.Node.Position) < 2);
        return string.Join(", ", foes.Select(foe => foe.monsterConfig.name)) + $"; {shots} shots near";
    }

    /// <summary>All kinds of a weapon's blow together.</summary>
    private static float Attack(AttributePackage pkg) =>
        Enumerable.Range((int)AttributeType.attack0, 8).Sum(kind => pkg[(AttributeType)kind]);
}

/// <summary>
/// One try of a level: how it ended, in which wave, and the strength of the cook (hit points, the blow of its strongest weapon) and of
/// the first monster met (hit points, contact damage), and what stood by the cook when it fell.
/// </summary>
public sealed record LevelTry(
    int Level, bool IsWon, float Seconds, int Wave, int CookHp, float CookWeapon, int FoeHp, float FoeTouch, string End);
