using BattleField;

namespace Testing;

/// <summary>
/// Keeps what a try of a level showed of the cook and of its first monster while it ran: how many monsters stood at once, the
/// hit points lost in each wave and what stood nearest whenever they were lost.
/// </summary>
internal sealed class LevelWatch
{
    private const int LowEbb = 4;
    private const float AreaHarm = 0.5f;
    private const string InArea = "danger area";

    private readonly SortedDictionary<int, int> waveHarm = [];
    private readonly Dictionary<string, int> harmBy = [];
    private readonly SortedDictionary<int, float> waveBegan = [];
    private int cookHp;
    private int lastHp = -1;
    private float cookWeapon;
    private int foeHp;
    private float foeTouch;
    private int wave;
    private int mostFoes;
    private string end = "";

    /// <summary>Never ends the fight.</summary>
    public bool Look(BattleManager battle)
    {
        wave = battle.GetLevelBattleMode()?.mobSpawnSystem.currentWaveIndex ?? wave;
        waveBegan.TryAdd(wave + 1, battle.levelTime);
        mostFoes = Math.Max(mostFoes, battle.CharList.Count(other => other.side == BattleGlobal.EnemySide && !other.dead));
        if (battle.SelfPlayer is { } cook)
        {
            LookAtCook(battle, cook);
        }

        if (foeHp == 0 && battle.CharList.Find(other => other.side == BattleGlobal.EnemySide && !other.dead) is { } foe)
        {
            (foeHp, foeTouch) = (foe.MaxHp, foe.property.pkg[AttributeType.touchDamage]);
        }

        return false;
    }

    public LevelTry Try(int level, bool isWon, float seconds) =>
        new(level, isWon, seconds, wave, cookHp, cookWeapon, foeHp, foeTouch, isWon ? "" : end)
        {
            MostFoes = mostFoes,
            WaveHarm = waveHarm,
            HarmBy = harmBy,
            WaveBegan = waveBegan,
        };

    private void LookAtCook(BattleManager battle, CharState cook)
    {
        cookHp = Math.Max(cookHp, cook.MaxHp);
        cookWeapon = cook.weapons.Select(weapon => Attack(weapon.model.pkg)).Append(cookWeapon).Max();
        var hp = cook.dead ? 0 : cook.resource.hp;
        if (lastHp > hp)
        {
            var lost = lastHp - hp;
            waveHarm[wave + 1] = waveHarm.GetValueOrDefault(wave + 1) + lost;
            var by = IsInArea(battle, cook) ? InArea : NearestFoes(battle, cook).FirstOrDefault()?.monsterConfig.name ?? "?";
            harmBy[by] = harmBy.GetValueOrDefault(by) + lost;
        }

        lastHp = hp;
        // The fight ends with the cook's fall, before it can be seen: what stood by at its last low ebb is kept instead.
        if (cook.resource.hp * LowEbb < cook.MaxHp)
        {
            end = Nearest(battle, cook);
        }
    }

    private static bool IsInArea(BattleManager battle, CharState cook) =>
        battle.aoeSystem.AoeList.Exists(area =>
            area.side != cook.side && Vector2.Distance(area.Node.Position.XZ, cook.Node.Position.XZ) < area.radius + AreaHarm);

    private static IEnumerable<CharStateMonster> NearestFoes(BattleManager battle, CharState cook) =>
        battle.CharList.OfType<CharStateMonster>().Where(foe => foe.side != cook.side && !foe.dead)
            .OrderBy(foe => cook.GroundDistanceTo(foe.Node.Position));

    /// <summary>What stood nearest the cook when it fell.</summary>
    private static string Nearest(BattleManager battle, CharState cook)
    {
        var shots = battle.bulletSystem.BulletList.Count(shot => shot.side != cook.side && cook.GroundDistanceTo(shot.Node.Position) < 2);
        return string.Join(", ", NearestFoes(battle, cook).Take(3).Select(foe => foe.monsterConfig.name)) + $"; {shots} shots near";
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
    int Level, bool IsWon, float Seconds, int Wave, int CookHp, float CookWeapon, int FoeHp, float FoeTouch, string End)
{
    /// <summary>The most monsters standing at one moment.</summary>
    public int MostFoes { get; init; }

    /// <summary>Hit points the cook lost in each wave, counted from 1.</summary>
    public IReadOnlyDictionary<int, int> WaveHarm { get; init; } = new Dictionary<int, int>();

    /// <summary>Hit points the cook lost by what stood nearest (or by an enemy's danger area it stood in).</summary>
    public IReadOnlyDictionary<string, int> HarmBy { get; init; } = new Dictionary<string, int>();

    /// <summary>The second of the fight at which each wave, counted from 1, was first seen running.</summary>
    public IReadOnlyDictionary<int, float> WaveBegan { get; init; } = new Dictionary<int, float>();
}
