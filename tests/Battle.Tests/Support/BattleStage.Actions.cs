namespace Battle.Tests;

// Things to put on the field, and ways to set them going.
public sealed partial class BattleStage
{
    /// <summary>The blade attack of what the stage fires.</summary>
    public const int Attack = 10;

    /// <summary>A buff effect that takes 999 hit points on the spot.</summary>
    public static List<int> LoseAllHp =>
        [(int)EffectType.ResourceChange, 1, BuffEffect.ChangeTypePoint, -999 * BattleGlobal.ConfigFloatToInt];

    public static AttributePackage Package(params (AttributeType Type, float Value)[] values)
    {
        var pkg = AttributePackage.Create();
        Array.ForEach(values, entry => pkg.addAttribute(entry.Type, entry.Value));
        return pkg;
    }

    public static void AssertAt(float x, float z, Vector3 place, float within = 0.01f) =>
        Assert.True(Vector2.Distance(new Vector2(x, z), place.XZ) <= within, $"Expected ({x}, {z}), found {place}.");

    /// <summary>A monster of any row.</summary>
    public CharStateMonster Spawn(int id, float x, float z, float heading = 0, int side = BattleGlobal.EnemySide) =>
        Manager.AddMonster(id, side, new Vector3(x, 0, z), MonsterCfgInfo.One(), heading)!;

    public CharStateMonster Dummy(float x, float z, int hp = 100, float heading = 0, int side = BattleGlobal.EnemySide) =>
        Spawn(DummyRow(hp).id, x, z, heading, side);

    /// <summary>Gives the player a weapon that starts firing in the next step.</summary>
    public WeaponObj Arm(int weaponId) => Player.AddWeaponWithOutBuff(weaponId)!;

    /// <summary>Fires a bullet of the player's from the origin along +z, unless the launcher is changed.</summary>
    public BulletState Fire(BulletConfig row, Action<BulletLauncher>? change = null) => SceneVariants.CreateBullet(Changed(
        change, BulletLauncher.CreateFromBulletConfig(row, Player.side, Player, null, Blade())))!;

    /// <summary>Lays down an area of the player's.</summary>
    public AoeState Lay(AoeConfig row, float x = 0, float z = 0, Action<AoeLauncher>? change = null)
    {
        SceneVariants.CreateAoE(Changed(
            change, AoeLauncher.CreateFromAoeConfig(row, Player.side, Player, null, Blade(), new Vector3(x, 0, z), 0, 0, 1, 0)!));
        return Areas[^1];
    }

    /// <summary>Queues a fixed blow, or with another tag a heal; the next step settles it.</summary>
    public void Hit(CharState target, float amount, CharState? attacker = null, DamageInfoTag tag = DamageInfoTag.directDamage) =>
        SceneVariants.CreateDamage(attacker, target, new Damage(amount, 1, null, 0), 0, [tag], 0, 0, 0, DamageType.None);

    /// <summary>A timeline row of these events, each [time in ten-thousandths, event, arguments...].</summary>
    public TimelineConfig TimelineOf(float duration, params int[][] nodes) => Add(new TimelineConfig
    {
        duration = duration,
        nodeData = [.. nodes.Select(node => new List<int> { node[0], Add(new TimelineNodeConfig { data = [.. node[1..]] }).id })],
    });

    /// <summary>Has the caster perform one timeline event, and runs the step in which it happens.</summary>
    public void Perform(CharState? caster, params int[] data)
    {
        SceneVariants.CreateTimeline(TimelineOf(0, [0, .. data]).id, caster);
        Step();
    }

    private static AttributePackage Blade() => Package((AttributeType.attack1, Attack), (AttributeType.heal, Attack));
}
