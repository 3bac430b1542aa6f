namespace BattleField;

/// <summary>What one spawn changes about a monster's row. Start from <see cref="One"/>.</summary>
public struct MonsterCfgInfo()
{
    public float hpRatio = 1;
    public float attackRatio = 1;
    public float touchDamageRatio = 1;
    public float moveRatio = 1;
    public float bodyScaleRatio = 1;
    public List<int> skillid = [];

    /// <summary>Used only when the row lists no powers.</summary>
    public List<int> powerIds = [];

    /// <summary>Each power's hit points as a share of the monster's; -1 for the power's own.</summary>
    public List<float> powerHpRates = [];

    /// <summary>When not empty, these replace the row's.</summary>
    public List<int> actions = [];

    public List<int> weapons = [];
    public List<int> buffs = [];

    /// <summary>Above 0, it replaces the row's.</summary>
    public int monsterType;

    public bool showDamageTips;
    public float unRepel;

    /// <summary>Above 0, the hit points outright.</summary>
    public float hpMax;

    public int waveMonsterId;
    public int zelmirMonsterId;
    public LevelWaveConfig? waveConfig;
    public int useCollision;

    /// <summary>Above 0, the mesh follows the hit points.</summary>
    public int useMeshSum = 1;

    public static MonsterCfgInfo One() => new();

    /// <summary>The settings of a wave entry, scaled by the wave and the running level, with its powers freshly drawn.</summary>
    public static MonsterCfgInfo Of(LevelWaveMonsterInfoConfig entry, LevelWaveConfig? wave) =>
        Of(entry, wave, ActiveBattle.Manager?.GetLevelBattleMode()?.levelConfig, waveMonsterId: entry.id);

    /// <summary>The settings of a territory's guard, with its powers freshly drawn.</summary>
    public static MonsterCfgInfo Of(ZelmirMonsterInfoConfig guard) => Of(guard, null, null, zelmirMonsterId: guard.id);

    private static MonsterCfgInfo Of(
        MonsterInfoConfig entry, LevelWaveConfig? wave, LevelInfoConfig? level, int waveMonsterId = 0, int zelmirMonsterId = 0)
    {
        var settings = new MonsterCfgInfo
        {
            waveMonsterId = waveMonsterId,
            zelmirMonsterId = zelmirMonsterId,
            waveConfig = wave,
            hpRatio = entry.hpRatio * (wave?.hpRatio ?? 1) * (level?.hpRatio ?? 1),
            attackRatio = entry.damageRatio * (wave?.damageRatio ?? 1) * (level?.damageRatio ?? 1),
            touchDamageRatio = entry.touchDamageRatio * (wave?.touchDamageRatio ?? 1) * (level?.touchDamageRatio ?? 1),
            moveRatio = entry.speedRatio,
            bodyScaleRatio = entry.bodyScaleRatio,
            unRepel = entry.hitBackResistance,
            powerIds = [.. entry.extraPowerIds],
            powerHpRates = entry.extraPowerIds.ConvertAll(_ => MonsterPowerItem.OwnHp),
            skillid = [.. entry.extraSkillIds],
            weapons = [.. entry.extraWeapons],
            monsterType = entry.monsterType,
            showDamageTips = entry.showDamageTips > 0,
            useCollision = entry.useCollision,
        };
        settings.DrawCapabilities(entry.capabilitieList, entry.actions);
        settings.CheckValidity();
        return settings;
    }

    /// <summary>One of the entry's alternatives, or its only monster.</summary>
    public static int DrawMonsterId(LevelWaveMonsterInfoConfig entry) =>
        entry.monsterIds is [not 0, ..] ? Rng.Pick(entry.monsterIds) : entry.monsterId;

    /// <summary>
    /// Draws powers from the lists. The monster gets the action tree that comes with them, or else the given ones.
    /// </summary>
    public void DrawCapabilities(List<List<int>> capabilities, List<int> otherwise)
    {
        var drawnAction = 0;
        if (capabilities.Count > 0)
        {
            MobSpawnSystem.RandomPowers(capabilities, ref this, ref drawnAction);
        }

        actions.AddRange(drawnAction > 0 ? [drawnAction] : otherwise);
    }

    /// <summary>A ratio that was left at 0 means no change.</summary>
    public void CheckValidity()
    {
        hpRatio = OrOne(hpRatio);
        moveRatio = OrOne(moveRatio);
        attackRatio = OrOne(attackRatio);
        bodyScaleRatio = OrOne(bodyScaleRatio);
        touchDamageRatio = OrOne(touchDamageRatio);
    }

    private static float OrOne(float ratio) => ratio > 0 ? ratio : 1;
}
