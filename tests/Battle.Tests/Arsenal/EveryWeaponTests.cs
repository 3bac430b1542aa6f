namespace Battle.Tests;

/// <summary>Each shipped weapon fights a small level to its end.</summary>
public class EveryWeaponTests
{
    private const int KnifeRing = 10001;

    private static readonly int[] Walkers = [1001, 1002, 1008, 1009, 1010];

    public static TheoryData<int> Weapons => [1, 2, 3, 4, 5, 6, 7, 8, 9, 12, 13, 14, KnifeRing];

    [Theory]
    [MemberData(nameof(Weapons))]
    public void AWeaponWinsAsItIs(int weapon) => Fight(weapon, upgraded: false);

    [Theory]
    [MemberData(nameof(Weapons))]
    public void AWeaponWinsWithAllItsUpgrades(int weapon) => Fight(weapon, upgraded: true);

    private static void Fight(int weaponType, bool upgraded)
    {
        using var battle = new BattleStage(stage => Prepare(stage, weaponType == KnifeRing ? 1 : weaponType, upgraded));
        battle.RunUntil(() => battle.Player.weapons[0].activated);
        if (weaponType == KnifeRing)
        {
            battle.Upgrade("小刀莲华");
        }

        var cards = Configs.LvUpBuff.list.FindAll(card => card.weaponType == weaponType);
        Assert.True(cards.Count >= 4 || weaponType == BattleGlobal.WeaponCookTop);
        foreach (var card in cards.Where(card => upgraded && card.name != "小刀莲华"))
        {
            battle.Manager.GrantLvUpBuff(card, battle.Player.weapons[0]);
            battle.Step();
        }

        var hasPicture = false;
        for (var step = 0; battle.Won is null && step < 9000; step++)
        {
            Play(battle, weaponType, step);
            if (!hasPicture && step > 110 && battle.Bullets.Exists(bullet => bullet.timeElapsed % 2 is > 0.29f and < 0.33f))
            {
                battle.Screenshot($"weapon-{weaponType}-{(upgraded ? "upgraded" : "plain")}");
                hasPicture = true;
            }
        }

        Assert.True(battle.Won, $"{battle.Manager.GetMonsterCount()} monsters are left.");
    }

    private static void Play(BattleStage battle, int weaponType, int step)
    {
        battle.Player.ModResource(new(hp: 10));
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
