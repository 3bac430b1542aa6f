/*
 * Makes every weapon id in the packed tables win a small level, once plain and once with all of
 * its cards. Fight prepares a stage with one wave, turns the weapon into a formation if its row
 * asks for that, grants the cards and then lets Play act until the battle is decided. The ids are
 * read from the tables while tests are listed, so a new weapon row gets its two tests without a
 * change here.
 */
using System.IO.Compression;

namespace Battle.Tests;

/// <summary>Each weapon of the tables fights a small level to its end: premium weapons and formations too.</summary>
public class EveryWeaponTests
{
    private const int Formation = 2;

    private static readonly int[] Walkers = [1001, 1002, 1008, 1009, 1010];

    public static TheoryData<int> Weapons => [.. PackedTables().Weapon.list.Select(weapon => weapon.id)];

    [Theory]
    [MemberData(nameof(Weapons))]
    public void AWeaponWinsAsItIs(int weapon) => Fight(weapon, upgraded: false);

    [Theory]
    [MemberData(nameof(Weapons))]
    public void AWeaponWinsWithAllItsUpgrades(int weapon) => Fight(weapon, upgraded: true);

    private static void Fight(int weaponId, bool upgraded)
    {
        var maker = default(LvUpBuff);
        using var battle = new BattleStage(stage =>
        {
            // Stays null for a weapon that no card makes. For a formation, the weapon of the
            // card's type is packed instead, and the card is granted once that weapon is
            // activated. Two cards with the same name would throw here.
            maker = Makers().SingleOrDefault(card => card.name == Configs.Weapon.map[weaponId].name);
            Prepare(stage, maker?.weaponType ?? weaponId, upgraded);
        });
        battle.RunUntil(() => battle.Player.weapons[0].activated);
        if (maker is not null)
        {
            battle.Upgrade(maker.name);
        }

        var weaponType = Configs.Weapon.map[weaponId].weaponType;
        // Goes by the type of the weapon as it fights, so a formation gets its own cards. The
        // makers are taken out because they would turn the weapon into something else.
        var cards = Configs.LvUpBuff.list.FindAll(card => card.weaponType == weaponType).Except(Makers()).ToList();
        // Guards against an upgraded run that passes with hardly any cards to grant.
        Assert.True(cards.Count >= 4 || weaponType == BattleGlobal.WeaponCookTop);
        foreach (var card in cards.Where(_ => upgraded))
        {
            battle.Manager.GrantLvUpBuff(card, battle.Player.weapons[0]);
            battle.Step();
        }

        var hasPicture = false;
        for (var step = 0; battle.Won is null && step < 9000; step++)
        {
            Play(battle, weaponType, step);
            // Takes one picture, when some bullet's age is near 0.3 seconds within a span of two:
            // 0.30 and 2.30 both fit. The window is wide enough for a step of 0.02 to land in it.
            if (!hasPicture && step > 110 && battle.Bullets.Exists(bullet => bullet.timeElapsed % 2 is > 0.29f and < 0.33f))
            {
                battle.Screenshot($"weapon-{weaponId}-{(upgraded ? "upgraded" : "plain")}");
                hasPicture = true;
            }
        }

        // Won is still null if the rounds run out, and that fails as a defeat does.
        Assert.True(battle.Won, $"{battle.Manager.GetMonsterCount()} monsters are left.");
    }

    /// <summary>The tables as the game gets them, read straight from their bundle while the tests are listed.</summary>
    private static ConfigTables PackedTables()
    {
        using var bundle = ZipFile.OpenRead(Path.Combine(PackedContent.ResourceFolder, "config" + PackedContent.BundleExtension));
        using var bytes = new MemoryStream();
        bundle.GetEntry(ConfigTables.AssetPath)!.Open().CopyTo(bytes);
        return ConfigTables.FromBytes(bytes.ToArray());
    }

    /// <summary>The cards that turn a weapon into a formation: each bears the formation's name.</summary>
    private static IEnumerable<LvUpBuff> Makers() =>
        from formation in Configs.Weapon.list
        where formation.groupType == Formation
        join card in Configs.LvUpBuff.list on formation.name equals card.name
        where card.weaponType != formation.weaponType
        select card;

    private static void Play(BattleStage battle, int weaponType, int step)
    {
        battle.Player.ModResource(new(hp: 10));
        // Works in rounds of 50: the finger is pressed at 0 and released at 35. The cook top's
        // button is tapped at 0 if it is showing; otherwise that round falls through to a plain
        // step.
        switch (weaponType, step % 50)
        {
            case (BattleGlobal.WeaponFinger, 0): battle.Press(new(300, 900)); break;
            case (BattleGlobal.WeaponFinger, 35): battle.Release(); break;
            case (BattleGlobal.WeaponCookTop, 0) when battle.Hud.buttonCookTop.Node.Active:
                battle.Tap(battle.Hud.buttonCookTop);
                break;
            default: battle.Step(); break;
        }
    }

    private static void Prepare(BattleStage stage, int weapon, bool tough)
    {
        // The query is lazy, so the rows are added to the stage when the wave's list is filled
        // below. Going through it a second time would add them again.
        var entries = Walkers.Select(id => stage.Add(new LevelWaveMonsterInfoConfig
        {
            monsterId = id,
            weight = 1,
            spawnType = (int)MonsterSpawnType.CirclePlayer,
            spawnParam1 = 7,
            moveType = (int)MonsterMoveType.Player,
            hpRatio = tough ? 2 : 1,
            showDamageTips = 1,
            useCollision = 1,
        }));
        // The cook top gets a peeler beside it. The tested weapon must stay first, because Fight
        // looks for it at index 0.
        stage.Pack(weapon == BattleGlobal.WeaponCookTop ? [weapon, BattleGlobal.WeaponPeeler] : [weapon]);
        stage.Level = stage.LevelOf(new LevelWaveConfig
        {
            beginType = (int)WaveBeginType.Time,
            totalCount = 24,
            maxEnemiesCountOnLevel = 12,
            maxGenerateCount = 4,
            monsterInfos = [.. entries],
        });
    }
}
