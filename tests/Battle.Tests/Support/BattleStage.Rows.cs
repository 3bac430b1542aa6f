namespace Battle.Tests;

// Small rows of a test's own. They last as long as the stage.
public sealed partial class BattleStage
{
    /// <summary>A template that does nothing, for rows that need an effect or a view.</summary>
    public const string PlainLook = "Assets/GameRes/BattleCommon/Common/Blueprints/CharShadow.blueprint";

    private const string Orchard = "Assets/GameRes/BattleMap/Orchard/BattleGroundOrchard.blueprint";
    private const long BagKey = 1;
    private const int Lemon = 1001;

    private int lastId = 900_000;

    /// <summary>Puts the row into its table, under a new id unless it has one. Linked rows are the caller's to set.</summary>
    public T Add<T>(T row) where T : class, new()
    {
        var table = typeof(Configs).GetProperties().Select(property => property.GetValue(null)).OfType<ConfigCollection<int,
        T>>().Single();
        var key = typeof(T).GetField("id")!;
        var id = (int)key.GetValue(row)! is not 0 and var given ? given : ++lastId;
        key.SetValue(row, id);
        table.list.Remove(table.GetById(id)!);
        table.list.Add(row);
        table.map[id] = row;
        return row;
    }

    /// <summary>A level of these waves in the orchard, with no time limit and no level-up in reach.</summary>
    public LevelInfoConfig LevelOf(params LevelWaveConfig[] waves)
    {
        Array.ForEach(waves, wave => Add(wave).groundPath = wave.groundPath.Length > 0 ? wave.groundPath : Orchard);
        return Add(new LevelInfoConfig
        {
            duration = 9999,
            waves = [.. waves],
            expList = [9999],
            hpRatio = 1,
            damageRatio = 1,
            touchDamageRatio = 1,
        });
    }

    /// <summary>A bullet without a view that stands still for 10 s, and deals its caster's blade attack to one enemy.</summary>
    public BulletConfig Shot(Action<BulletConfig>? change = null) => Changed(change, Add(new BulletConfig
    {
        name = "shot",
        targetMoveType = 3,
        damageRatio = 1,
        damageTypes = [AttributeType.attack1],
        radius = 0.5f,
        scale = 1,
        duration = 10,
        hitTimes = 1,
        hitFoe = 1,
        sameTargetDelay = 99,
        onHitFunc = "CommonBulletHit",
    }));

    /// <summary>An area of radius 2 that lasts 1 s and has no scripts.</summary>
    public AoeConfig Zone(Action<AoeConfig>? change = null) => Changed(change, Add(new AoeConfig
    {
        radius = 2,
        viewScale = 1,
        duration = 1,
        targetMoveType = 3,
        damageRatio = 1,
        damageTypes = [AttributeType.attack1],
    }));

    /// <summary>A lasting buff that does nothing.</summary>
    public BuffConfig Buff(Action<BuffConfig>? change = null) =>
        Changed(change, Add(new BuffConfig { maxStack = 99, duration = -1 }));

    /// <summary>A weapon of one level, with a blade attack of 10, that fires the bullet once a second.</summary>
    public Weapon WeaponOf(BulletConfig? bullet, Action<Weapon>? change = null)
    {
        var weapon = Add(new Weapon { name = "tool", weaponType = 99, groupType = 1, bullet = bullet, coolDown = 1, scale = 1 });
        var level = Add(new WeaponLevelUp { attributeMap = { [AttributeType.attack1] = Attack } });
        Add(new WeaponData { id = weapon.id, weaponlevel = [level.id] });
        return Changed(change, weapon);
    }

    /// <summary>A monster of radius 0.5 that looks like a lemon, appears at once, and neither moves nor hurts.</summary>
    public Monster DummyRow(int hp = 100, Action<Monster>? change = null)
    {
        var lemon = Configs.Monster.GetById(Lemon)!.viewInfo!;
        var view =
            Add(new MonsterView { blueprint = lemon.blueprint, unitAnimInfo = lemon.unitAnimInfo, radius = 0.5f, moveType = 1 });
        return Changed(change, Add(new Monster { hp = hp, bodyScale = 1, actionSpeed = 100, viewInfo = view }));
    }

    /// <summary>Puts weapons into the role's bag; for use before the battle is entered.</summary>
    public void Pack(params int[] weaponIds)
    {
        foreach (var id in weaponIds)
        {
            var key = Role.weapons.Count + 1;
            Role.weapons[key] = new GDWeapon { key = key, id = id, lv = 1, quality = 1, belong2Bag = BagKey };
            Role.weaponBags[BagKey].hole[key] = key;
        }
    }

    private static T Changed<T>(Action<T>? change, T row)
    {
        change?.Invoke(row);
        return row;
    }
}
