namespace BattleField;

/// <summary>A weapon that a character carries, and ticks in every step.</summary>
public class WeaponObj
{
    private const int SingleGroup = 1;
    private const int FormationGroup = 2;
    private const float Never = 9999999;

    public WeaponModel model;

    public int uniqueID { get; private set; }

    public CharState owner { get; private set; } = null!;

    public int level { get; set; }

    public int quality { get; set; }

    public float offsetAngle { get; set; }

    /// <summary>Seconds until the next volley.</summary>
    public float cooldown { get; set; }

    /// <summary>The newest bullet fired; it may have ended.</summary>
    public BulletState? lastBullet { get; set; }

    /// <summary>Copied into every bullet that it fires.</summary>
    public Dictionary<string, float> extraParams { get; private set; } = [];

    public int AttackCount { get; private set; }

    public bool canAttack { get; set; } = true;

    /// <summary>0 for a weapon of the player's own, 1 for one that a buff lends.</summary>
    public int originType { get; set; }

    public bool activated { get; set; }

    /// <summary>Null, and an error in the log, for a row whose kind has no class.</summary>
    public static WeaponObj? CreateWeaponObj(
        int uniqueID, WeaponModel model, CharState owner, int level, int quality, bool active)
    {
        WeaponObj? weapon = (model.config.groupType, model.weaponType) switch
        {
            (SingleGroup, BattleGlobal.WeaponCookTop) => new WeaponCookTop(),
            (SingleGroup, _) => new WeaponNormal(),
            (FormationGroup, BattleGlobal.WeaponFormXiaoDaoLianHua) => new WeaponFormationXiaoDaoLianHua(),
            (FormationGroup, BattleGlobal.WeaponFormBaoYuLiHua) => new WeaponFormationBaoYuLiHua(),
            (FormationGroup, BattleGlobal.WeaponFormDaoGuangJianYing) => new WeaponFormationDaoGuangJianYing(),
            (FormationGroup, BattleGlobal.WeaponFormPaoHuoLianTian) => new WeaponFormationPaoHuoLianTian(),
            (FormationGroup, BattleGlobal.WeaponFormPaoPaoShengTian) => new WeaponFormationPaoPaoShengTian(),
            _ => null,
        };
        if (weapon is null)
        {
            LogUtil.LogError($"Weapon {model.id} is of no known kind.");
            return null;
        }

        weapon.InitData(uniqueID, model, owner, level, quality);
        weapon.activated = active;
        return weapon;
    }

    public virtual void InitData(int uniqueID, WeaponModel model, CharState owner, int level, int quality)
    {
        (this.uniqueID, this.model, this.owner, this.level, this.quality) = (uniqueID, model, owner, level, quality);
        extraParams = new(model.extraParams);
        cooldown = HasTag(WeaponTags.skipAutoAttack) ? Never : 0;
    }

    /// <summary>Once its owner has it in its list.</summary>
    public virtual void OnAdd() { }

    public virtual void UpdateLogic(float deltaTime) { }

    /// <summary>Its owner, the player, has lost hit points.</summary>
    public virtual void OnHurt(float hurtValue) { }

    public virtual void Attack() => AttackCount++;

    /// <summary>A buff has changed the weapon: what is in the air should follow.</summary>
    public virtual void RefreshBullet(bool resetKnifeWeapon) { }

    public bool HasTag(int tag) => model.config.tags.Contains(tag);

    /// <summary>A launcher for a bullet of that row with this weapon's numbers, attributes and parameters.</summary>
    public BulletLauncher CreateLauncher(BulletConfig row, float distanceMax, float speed)
    {
        var bullet = new BulletModel(row)
        {
            radius = row.radius * model.scale,
            sameTargetDelay = model.sameTargetDelay,
            hitBackParam = model.hitBack,
            scale = model.scale,
            distanceMin = model.distanceMin,
            distanceMax = distanceMax,
            extraStayTime = model.extraStayTime,
            hitTimes = model.hitTimes,
            colliderId = model.colliderId,
            colliderBulletId = model.colliderBulletId,
        };
        var launcher =
            new BulletLauncher(bullet, owner.side, owner, this, model.pkg.clone(), Vector3.Zero, speed, model.duration);
        foreach (var (key, value) in extraParams)
        {
            launcher.param[key] = value;
        }

        return launcher;
    }
}
