/*
 * Gathers a weapon's working values in a struct, beside the tag numbers that weapon rows use. The
 * constructor finds the level row, fills the attribute package, copies the bullet's numbers and
 * then adds the parameters from development and level. That order matters, because InitBullet
 * overwrites values that the parameters later raise. Building a juicer's model also reaches
 * outside the struct and sets the running battle's recipe.
 */
namespace BattleField;

/// <summary>What a weapon's row can list among its tags.</summary>
public static class WeaponTags
{
    public const int muteWhenCookTop = 1;
    public const int noLvUpInBattle = 2;
    public const int muteWhenNoEnemyInRange = 3;
    public const int skipAutoAttack = 4;
}

/// <summary>
/// A weapon's values, worked out from its row, its level and its owner. Copies share the package and the parameters.
/// </summary>
public struct WeaponModel
{
    public int id;
    public int weaponType;
    public Weapon config;
    public BulletConfig? bulletConfig;
    public AttributePackage pkg = AttributePackage.Create();
    public float coolDown;
    public float duration;
    public float distanceMin;
    public float distanceMax;
    public float scale;
    public int hitTimes;
    public float hitBack;
    public float speed;
    public float sameTargetDelay;
    public float extraStayTime;
    public float bulletAnimationSpeed = 1;
    public string hitBuff = "";
    public string attackBuff = "";
    public int colliderId;
    public int colliderBulletId;
    public int multiFireCount = 1;
    public float multiFireInterval = 0.1f;
    public Dictionary<string, float> extraParams = [];
    public WeaponLevelUp configLevel;

    /// <summary>Shots use <see cref="extraDistanceMax"/> and <see cref="extraSpeed"/> instead.</summary>
    public bool useExtraValue;

    /// <summary>
    /// Copied from the bullet's numbers before the parameters are added: with a row distance of 5
    /// and a distanceMax parameter of 2, distanceMax ends at 7 and this stays 5. InitBullet does
    /// not refresh it.
    /// </summary>
    public float extraDistanceMax;
    public float extraSpeed;

    /// <param name="weaponData">Null for a weapon of level 1 without development.</param>
    public WeaponModel(Weapon config, AttributePackage playerPkg, GDWeapon? weaponData, bool fromPet)
    {
        (this.config, id, weaponType, coolDown, scale) = (config, config.id, config.weaponType, config.coolDown, config.scale);
        // Weapons without saved data count as level 1. This comes before AddAttributes, which
        // reads the level row.
        configLevel = LevelRow(config.id, weaponData?.lv ?? 1);
        AddAttributes(playerPkg, fromPet);
        if (config.bullet is { } bullet)
        {
            InitBullet(bullet);
        }

        (extraDistanceMax, extraSpeed) = (distanceMax, speed);
        AddParameters(weaponData);
        // Must follow AddParameters, which fills in the recipe. With no battle running, nothing is
        // set.
        if (weaponType == BattleGlobal.WeaponJuicer && extraParams.TryGetValue("recipeId", out var recipe))
        {
            ActiveBattle.Running?.SetCurRecipe((int)recipe);
        }

        // Must follow InitBullet, which assigns distanceMax and hitBack afresh. A missing
        // parameter adds 0.
        distanceMax += extraParams.GetValueOrDefault("distanceMax");
        hitBack += extraParams.GetValueOrDefault("hitBack");
    }

    /// <summary>Switches to another bullet row and its numbers; the parameters are not added again.</summary>
    public void InitBullet(BulletConfig bulletConfig)
    {
        var row = this.bulletConfig = bulletConfig;
        (duration, distanceMin, distanceMax, scale) = (row.duration, row.distanceMin, row.distanceMax, config.scale);
        (hitTimes, hitBack, speed, sameTargetDelay) = (row.hitTimes, row.hitBack, row.speed, row.sameTargetDelay);
        (extraStayTime, hitBuff, attackBuff) = (row.extraStayTime, row.hitBuff, row.attackBuff);
    }

    /// <summary>
    /// Levels count from 1, so level 3 reads the entry at index 2. An unknown weapon or a level
    /// beyond the list falls back to id 0, and the method throws if that finds no row.
    /// </summary>
    private static WeaponLevelUp LevelRow(int weaponId, int level) =>
        Configs.WeaponLevelUp.GetById(Configs.WeaponData.GetById(weaponId)?.weaponlevel.ElementAtOrDefault(level - 1) ?? 0)
        ?? throw new KeyNotFoundException($"Weapon {weaponId} has no row for level {level}.");

    /// <summary>
    /// Can be readonly because it changes the contents of the shared package, not the field itself.
    /// </summary>
    private readonly void AddAttributes(AttributePackage playerPkg, bool fromPet)
    {
        pkg.addAttribute(AttributeType.critDamage, 2);
        foreach (var (type, value) in fromPet ? [] : configLevel.attributeMap)
        {
            pkg.addAttribute(type, value);
        }

        // The end is exclusive, hence the + 1 that includes attack7. A pet's weapon takes only the
        // owner's attack0 to attack7 and skips the level row's attributes; any other takes the
        // whole range below max.
        var (first, end) = fromPet ? (AttributeType.attack0, AttributeType.attack7 + 1) : (default, AttributeType.max);
        for (var type = first; type < end; type++)
        {
            if (playerPkg[type] != 0)
            {
                pkg.addAttribute(type, playerPkg[type]);
            }
        }
    }

    private readonly void AddParameters(GDWeapon? weaponData)
    {
        foreach (var (developId, level) in weaponData?.develop ?? [])
        {
            // Level 0 means not developed and must be skipped, since the effect is read at level -
            // 1: level 2 takes levelEffect[1].
            if (level != 0 && Configs.WeaponDevelopParams.GetById(developId) is { paramConfig: { } parameter } row)
            {
                extraParams.Add(parameter.paramKey, row.levelEffect[level - 1]);
            }
        }

        foreach (var (parameterId, value) in configLevel.extraParam)
        {
            // Add throws on a key that is already present, so a development and the level row must
            // not supply the same parameter.
            extraParams.Add(Configs.WeaponParam.map[parameterId].paramKey, value);
        }
    }
}
