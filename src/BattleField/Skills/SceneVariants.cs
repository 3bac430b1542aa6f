/*
 * Passes requests for bullets, areas, timelines, effects and damage on to BattleManager.Instance
 * and its systems, mostly unchanged. A few methods add a rule of their own: CreateBullet refuses a
 * flying player, ShowEffect and PlaySound skip empty paths, and PlayHitAudio picks a sound by a
 * pair of types. The one piece of state held here is map, which is null until RandomMap has run.
 */
namespace BattleField;

/// <summary>The one door through which weapons, scripts, buffs, bullets and areas reach the running battle.</summary>
public static class SceneVariants
{
    private const float UsualEffectSeconds = 5;

    public static MapInfo? map { get; private set; }

    /// <summary>
    /// Looked up at each use, so this class does not hold on to an earlier manager.
    /// </summary>
    private static BattleManager Battle => BattleManager.Instance;

    public static CharState? MainActor() => Battle.SelfPlayer;

    /// <summary>A player who is in the air fires nothing.</summary>
    public static BulletState? CreateBullet(BulletLauncher bulletLauncher) =>
        bulletLauncher.caster is CharStatePlayer { moveType: MoveType.fly } ? null : Battle.CreateBullet(bulletLauncher);

    public static void RemoveBullet(BulletState? bulletState, bool immediately) => Battle.RemoveBullet(bulletState, immediately);

    public static void CreateAoE(AoeLauncher? aoeLauncher) => Battle.CreateAoE(aoeLauncher);

    public static void RemoveAoE(AoeState? aoe, bool immediately) => Battle.RemoveAoE(aoe, immediately);

    public static void CreateTimeline(int timelineId, CharState? caster) => Battle.timelineSystem.AddTimeline(timelineId, caster);

    public static void CreateTimeline(TimelineObj timeline) => Battle.timelineSystem.AddTimeline(timeline);

    /// <summary>
    /// Spreads one scale over the three axes, so 2 becomes (2, 2, 2), and calls the overload below.
    /// </summary>
    public static void CreateSightEffect(
        string blueprint, Vector3 pos, float degree, float scale, bool autoDelete, float duration, string key) =>
        CreateSightEffect(blueprint, pos, degree, new Vector3(scale), autoDelete, duration, key);

    public static void CreateSightEffect(
        string blueprint, Vector3 pos, float degree, Vector3 scaleVector, bool autoDelete, float duration, string key) =>
        Battle.CreateSightEffect(blueprint, pos, degree, scaleVector, autoDelete, duration, key);

    /// <summary>An effect without a key that goes by itself; nothing for the empty path.</summary>
    public static void ShowEffect(string blueprint, Vector3 pos, float degree, float scale)
    {
        if (blueprint != "")
        {
            // There is no key to remove this effect by, so it depends on autoDelete and the usual
            // duration to go away.
            CreateSightEffect(blueprint, pos, degree, scale, true, UsualEffectSeconds, "");
        }
    }

    /// <summary>Nothing for the empty path.</summary>
    public static void PlaySound(string? path, float volume = 1)
    {
        if (!string.IsNullOrEmpty(path))
        {
            SoundManager.Instance.PlayEffectMusic(path, volume: volume);
        }
    }

    public static void RemoveSightEffect(string key) => Battle.RemoveSightEffect(key);

    /// <summary>
    /// Hands its arguments on in the same order. The attacker may be null but the target may not;
    /// harm done by a buff passes 0 for both ids.
    /// </summary>
    public static void CreateDamage(
        CharState? attacker, CharState target, Damage damage, float damageDegree, DamageInfoTag[] tags, float hitBackParam,
        int bulletCfgId, int weaponCfgId, DamageType damageType) =>
        Battle.damageSystem.DoDamage(
            attacker, target, damage, damageDegree, tags, hitBackParam, bulletCfgId, weaponCfgId, damageType);

    public static CharStateMonster? AddMonster(int id, int side, Vector3 pos, MonsterCfgInfo cfgInfo, float degree) =>
        Battle.AddMonster(id, side, pos, cfgInfo, degree);

    public static void PlayHitAudio(int atkType, int defType)
    {
        // The first row that fits both types wins and ends the search, even if its path is empty.
        // A pair without a row stays silent.
        foreach (var row in Configs.HitAudioConfig.list)
        {
            if (row.atkType == atkType && row.defType == defType)
            {
                PlaySound(row.audioPath);
                return;
            }
        }
    }

    /// <summary>Builds a map of grass and water from noise.</summary>
    public static void RandomMap(int mapWidth, int mapHeight, float waterline)
    {
        // Just two GridInfo values are built, and each cell is given one or the other.
        GridInfo grass = new("Terrain/Grass", true, true), water = new("Terrain/Water", false, true);
        var cells = new GridInfo[mapWidth, mapHeight];
        for (var i = 0; i < mapWidth; i++)
        {
            for (var j = 0; j < mapHeight; j++)
            {
                // The casts matter: whole-number division would give 0 in every cell and sample a
                // single point of the noise. The random factor is drawn anew for each cell and
                // roughens the shores. With a waterline of 5 and a noise of 0.4, a factor up to
                // 12.5 gives water and a higher one grass.
                cells[i, j] = waterline >= Perlin.Noise((float)i / mapWidth, (float)j / mapHeight) * Rng.Range(10f, 20f)
                    ? water
                    : grass;
            }
        }

        // Published only after the cells are filled, and it replaces the map of an earlier call.
        map = new MapInfo(cells, Vector2.One);
    }
}
