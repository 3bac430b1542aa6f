/*
 * Compiles small tables written in the tests and checks the rows that come out or the faults
 * reported, with their file and line. Run names the texts design/0.yaml, design/1.yaml and so on
 * and returns the content with its errors; Compile builds on it, throws if there are errors and
 * returns the typed tables. Table rules are not part of Run: a test calls Check afterwards, and
 * the findings join the same error list.
 */
using Veltra.Dree;

namespace Packer.Tests;

public class TableCompilerTests
{
    /// <summary>
    /// Run adds this asset to the content, so an icon written as /UI/Coin1 is found and /UI/Coin is
    /// a fault.
    /// </summary>
    private const string Coin = "Assets/GameRes/UI/Coin1.png";

    [Fact]
    public void RowsKeepTheirOrderAcrossFilesAndSingleObjectsAreGathered()
    {
        var tables = Compile(
            "Suit: {9: {suitName: nine}, 2: {}}\nGlobalConfig: {collectDis: 2.5}",
            "Suit: {5: {}}\nGlobalConfig: {BattleCameraTop1: 7}");

        // Rows stand in reading order, not by key: 9 and 2 from the first text, then 5 from the
        // second.
        Assert.Equal([9, 2, 5], tables.Suit.list.Select(suit => suit.suitID));
        Assert.Equal((2.5f, 7f), (tables.GlobalConfig.ins.collectDis, tables.GlobalConfig.ins.BattleCameraTop1));
        // Neither text mentions Sounds or Bundle: the one still has its object with empty texts,
        // the other gets its rows from the compiler.
        Assert.Equal("", tables.Sounds.ins.openUI);
        Assert.Contains(tables.Bundle.list, bundle => bundle is { name: "config", dirList: ["Assets/Config"] });
    }

    [Fact]
    public void TheFileNamesEveryTableAndEveryListMapAndText()
    {
        var file = DreeUtils.D2Q(Run("Recipe: {1: {}}").Assets[ConfigTables.AssetPath].Bytes).AsDocument!;

        // Only Recipe has a row here, but tables without rows are written too, so a new table
        // changes this number.
        Assert.Equal(94, file.Count);
        Assert.Equal("""{"1":{"id":1,"info":{},"cd":0,"juice":[],"waterColor":[]}}""", file["Recipe"]!.ToString());
    }

    [Fact]
    public void RowsExtendBasesAndRowsOfOtherFilesWithTheirOwnVariables()
    {
        var tables = Compile(
            """
            Monster:
              _fruit: {let: {size: 1, kind: Fruit}, name: "${kind} ${id}", hp: 10 * size, c_item_viewInfo: round}
              2: {extends: lemon, let: {size: 3}, attackMap: {attack1: 2}}
            """,
            """
            MonsterView: {7 round: {monsterTags: [lemon, 3]}}
            Monster:
              1 lemon: {extends: _fruit, let: {kind: Lemon}, attackMap: {attack0: 1}}
            """);

        // Row 2 extends lemon in the other file, which extends _fruit. The inherited formulas are
        // worked out with the variables of the final row: size 3 is its own, kind comes from
        // lemon, so hp is 10 * 3. Lemon itself keeps size 1 and has 10.
        var monster = tables.Monster.GetById(2)!;
        Assert.Equal(("Lemon 2", 30), (monster.name, monster.hp));
        // A map set in a row replaces the inherited one, so lemon's attack0 is gone.
        Assert.Equal([AttributeType.attack1], monster.attackMap.Keys);
        Assert.Equal([MonsterTag.lemon, MonsterTag.tomato], monster.viewInfo!.monsterTags);
        Assert.Equal(10, tables.Monster.GetById(1)!.hp);
    }

    [Fact]
    public void RangesAndCountersMakeRowsAndLists()
    {
        var tables = Compile("""
            PlayerLv: {1..3: {exp: lv * 100}}
            Ability:
              part * 10 + n:
                each: {part: [2, 1], n: 1..part}
                effects: [[AttributeType.hp, 1..n, Item.coin], {each: {k: 1..2}, value: [k * id]}]
            Item:
              1 coin: {icon: "/UI/Coin${id}", isShow: true}
            AttributeConfig: {AttributeType.hp: {}}
            """);

        Assert.Equal([100, 200, 300], tables.PlayerLv.list.Select(level => level.exp));
        // The key is a formula over two counters. The first runs slowest and the second may depend
        // on it: part 2 gives 21 and 22, then part 1 gives only 11.
        Assert.Equal([21, 22, 11], tables.Ability.list.Select(ability => ability.id));
        // In row 22 n is 2, so 1..n puts 1 and 2 between the number of hp, 31, and that of the
        // coin, 1. The counter k then adds the lists 1 * 22 and 2 * 22.
        Assert.Equal([[31, 1, 2, 1], [22], [44]], tables.Ability.GetById(22)!.effects);
        Assert.Equal((Coin, 1), (tables.Item.list[0].icon, tables.Item.list[0].isShow));
        Assert.NotNull(tables.AttributeConfig.GetById(31));
    }

    /// <summary>
    /// Worked by hand: division goes from the left, so the first is 1 + 6 - 1. Powers go from the
    /// right and bind tighter than the sign: -4 + 2 ^ 9 = 508. 2.5 rounds to 3, and round's second
    /// argument is a step, which makes 1234 into 1250; floor and ceil add -1 and 1. pick counts
    /// from 1 and takes 20, and sin and cos take degrees.
    /// </summary>
    [Theory]
    [InlineData("1 + 2 * 3 - 8 / 4 / 2", 6)]
    [InlineData("-2 ^ 2 + 2 ^ 3 ^ 2", 508)]
    [InlineData("(1 + 2) * (7 % 4) - 1 - 1", 7)]
    [InlineData("round(2.5) + round(1234, 50) + floor(-.5) + ceil(1e-3)", 1253)]
    [InlineData("min(3, 1, 2) + max(4, 5) + pick(2, 10, 20, 30) + 2 * sin(30) + cos(90)", 27)]
    [InlineData("0.1 * 3 * 10", 3)]
    public void FormulasFollowTheUsualRules(string formula, int expected) =>
        Assert.Equal(expected, Compile($"PlayerLv:\n  1:\n    exp: {formula}").PlayerLv.list[0].exp);

    /// <summary>
    /// Variables that name each other end as an unknown name, not in an endless search. 2 ^ 31 is
    /// one more than an int holds. In [0, 5] only 5 is reported, as 0 refers to no row. When
    /// something is defined twice, the later place is blamed and the earlier one named.
    /// </summary>
    [Theory]
    [InlineData("Itm: {}", "unknown table 'Itm'; did you mean 'Item'?")]
    [InlineData("Item: {1: {nane: x}}", "Item has no field 'nane'; did you mean 'name'?")]
    [InlineData("Item: {1: {itemType: fod}}", "did you mean 'food'?")]
    [InlineData("Item: {1: {itemType: 99}}", "ItemType has no member numbered 99")]
    [InlineData("Item: {1: {icon: /UI/Coin}}", "no asset 'Assets/GameRes/UI/Coin.png'")]
    [InlineData("Item: {1: {icon: /UI/Coin1.svg}}", "expected the path of a .png file")]
    [InlineData("Item: {1: {id: 2}}", "'id' is the key")]
    [InlineData("Item: {1: {name: }}", "expected a text")]
    [InlineData("Item: {1: {quality: 3 / 2}}", "expected a whole number")]
    [InlineData("Item: {1: {quality: 2 ^ 31}}", "too large")]
    [InlineData("Item: {1: {quality: 1 / 0}}", "not a finite number")]
    [InlineData("Item: {1: {quality: 1 2}}", "unexpected '2'")]
    [InlineData("Item: {1: {quality: (1}}", "breaks off")]
    [InlineData("Item: {1: {quality: a, let: {a: b, b: a}}}", "unknown name 'a'")]
    [InlineData("Item: {1: {extends: 1}}", "extends itself")]
    [InlineData("Item: {1: {extends: _gone}}", "no base '_gone'")]
    [InlineData("Item: {3..1: {}}", "has to go upwards")]
    [InlineData("Suit: {0..2: {}}", "Suit 1 is already defined at design/0.yaml(1)")]
    [InlineData("GlobalConfig: {collectDis: 2}", "already set at design/0.yaml(2)")]
    [InlineData("Bundle: {1: {}}", "makes the Bundle rows itself")]
    [InlineData("Food: {1: {buffs: [0, 5]}}", "no BuffConfig 5")]
    [InlineData("BattleBoxGroup: {1: {battleBoxs: {4: 100}}}", "no BattleBox 4")]
    [InlineData("TimelineConfig: {1: {nodeData: [[5000, 6]]}}", "no TimelineNodeConfig 6")]
    [InlineData("LevelWaveConfig: {1: {monsterInfoGroup: [[2, 7]]}}", "no LevelWaveMonsterGroupConfig 7")]
    [InlineData("Equipment: {1: {type: 1, abilityMap: {3: 8}}}", "no Ability 8")]
    [InlineData("WeaponData: {4: {}}", "no Weapon 4")]
    [InlineData("SignIn: {1: {}}", "SignIn 1 needs 'rewardId'")]
    [InlineData("SkillConfig: {1: {timeline: 1}}", "give the ids in 'c_item_timeline'")]
    [InlineData("BuffConfig: {1: {results: [1, 2]}}", "brackets of its own")]
    [InlineData("Recipe: {1: {info: {red: 1, 1: 2}}}", "given twice")]
    public void AFaultIsReportedOnceWithItsFileAndLine(string faulty, string reason)
    {
        var content = Run("Suit: {1: {}}\nGlobalConfig: {collectDis: 1}\nEquipType: {1: {}}", "\n\n" + faulty);

        var error = Assert.Single(content.Errors.All);
        Assert.Equal(new Location("design/1.yaml", 3), error.At);
        Assert.Contains(reason, error.Reason);
    }

    [Fact]
    public void ARuleReportsAtTheLineOfTheFieldEvenInABase()
    {
        var content = Run("""
            ZelmirMapItemConfig:
              _pond:
                type: 4
                dataId: 6
              1: {extends: _pond}
            RedDot:
              2: {type: root}
            ShopMain:
              1: {iconPrefix: "Assets/GameRes/UI/Coin{0}.png"}
            """);
        List<TableRule> rules = [new MapItemDataRule(), new EnumKeyRule(), new ShopTabIconRule()];
        rules.ForEach(rule => rule.Check(content));

        Assert.Equal([4, 7, 9], content.Errors.All.Select(error => error.At.Line));
        Assert.Equal("ZelmirMapItemConfig 1: no ZelmirFishing 6", content.Errors.All[0].Reason);
    }

    /// <summary>
    /// Each text has a single gap: five equipment types without the sixth, a quality step from 1 to
    /// 3, slots that leave out 2, or a cap for quality 5 when 4 is unlocked.
    /// </summary>
    [Theory]
    [InlineData("EquipType: {1..5: {}}", "then 6 for the weapons")]
    [InlineData("WeaponQuality: {1: {qualityId: 1, sameWeaponIdCost: 1}, 2: {qualityId: 3}}", "does not follow")]
    [InlineData("WeaponQuality: {1: {qualityId: 1, sameWeaponIdCost: 1}}", "top step")]
    [InlineData("WeaponQuality: {1: {qualityId: 1, maxLevel: 2}}\nWeaponLvlUpCost: {1: {}}", "no WeaponLvlUpCost 2")]
    [InlineData("EquipQuality: {1..2: {}}\nEquipmentCompound: {1: {qualityId: 1, sameEquipIdCost: 1, sameEquipQualityCost: 1}, 2: {qualityId: 2}}", "exactly one")]
    [InlineData("EquipType: {1..6: {}}\nEquipmentCompound: {1: {}}\nEquipment: {1: {type: 1, rmb: 1, mainAttributeType: hp}}", "for its level 0")]
    [InlineData("Ability: {1: {describe: '{0} {1}', baseAdd: 100}}", "has no value")]
    [InlineData("WeaponBagSlot: {1..3: {}}\nWeaponBag: {1: {slots: [1, 3]}}", "count up from 1")]
    [InlineData("Item: {1: {itemType: other, isShow: 1}}", "no ItemGroup")]
    [InlineData("Item: {1: {itemType: food}}", "no Food 1")]
    [InlineData("WeaponParam: {1: {}}\nWeaponDevelopParams: {1: {c_item_paramConfig: 1, unlockQuality: 4, qualityLimit: {5: 0}}}", "needs a cap")]
    public void AGapThatWouldBreakTheEquipmentScreensIsRefused(string rows, string reason)
    {
        var content = Run(rows);

        List<TableRule> rules = [new EquipmentRule(), new WeaponGrowthRule(), new InventoryRule()];
        rules.ForEach(rule => rule.Check(content));

        Assert.Contains(reason, Assert.Single(content.Errors.All).Reason);
    }

    [Fact]
    public void TwoThingsMayNotShareAnIconThoughTheRungsOfACardMay()
    {
        var content = Run("""
            Item:
              1: {name: 钥匙, icon: /UI/Kit/Icons/Coin}
              2: {name: 金币, icon: /UI/Kit/Icons/Coin}
              3: {name: 钥匙, icon: /UI/Kit/Icons/Coin}
            FunctionUnlock:
              1: {name: 商店, icon: /UI/Kit/Icons/Coin}
            LvUpBuff:
              1: {name: 双刀, icon: /UI/Kit/Icons/Gift}
              2: {name: 三刀, icon: /UI/Kit/Icons/Gift}
            """);

        new IconRule().Check(content);

        var clashes = content.Errors.All.Where(error => error.Reason.Contains("has the icon of")).ToList();
        Assert.Equal([3, 6], clashes.Select(error => error.At.Line));
        Assert.StartsWith("Item 2: 金币 has the icon of 钥匙", clashes[0].Reason);
    }

    [Fact]
    public void ARewardMustNameWhatItGives()
    {
        var content = Run("""
            Reward:
              1: {type: coin, amount: [5]}
              2: {type: item, amount: [1], param: [[7]]}
              3: {type: rewardGroup, amount: [1], param: [[1], [8, 50]]}
              4: {type: weapon, amount: [1]}
            """);

        new RewardParamRule().Check(content);

        // Of the two groups in Reward 3 only 8 is missing. Reward 4 has no param, which is read as
        // id 0, while coins need none.
        Assert.Equal(
            ["Reward 2: no Item 7", "Reward 3: no Reward 8", "Reward 4: no Weapon 0"],
            content.Errors.All.Select(error => error.Reason));
    }

    [Fact]
    public void ABoxMustShowTheOddsThatItUses()
    {
        var content = Run("""
            EquipQuality: {1: {}, 2: {}}
            EquipShopItem:
              1: {qualityWeight: [[1, 7], [2, 1]], prob: [[fff, a, 87.5%], [fff, b, 12.5%]]}
              2: {extends: 1, prob: [[fff, a, 80%], [fff, b, 20%]]}
              3: {extends: 1, mustGive: [[9, 10]]}
            """);

        new ShopGoodsRule().Check(content);

        // Weights of 7 and 1 make 87.5% and 12.5%. Row 2 inherits them but shows other odds. Row 3
        // inherits a matching pair, and both its faults come from mustGive.
        Assert.Equal([4, 5, 5], content.Errors.All.Select(error => error.At.Line));
        Assert.EndsWith("87.5%, 12.5%", content.Errors.All[0].Reason);
    }

    [Fact]
    public void ScriptsMustBeInTheirOwnTables()
    {
        var content = Run("""
            BulletConfig: {1: {onHitFunc: PeelerHit, targetFunc: GetNearestEnemi}}
            AoeConfig: {1: {onTick: DoDamage, onCreate: DoDamage}}
            TimelineNodeConfig: {1: {data: [30]}, 2: {data: [31]}}
            BuffConfig: {1: {conditions: [[19, 1, 1], [20]]}}
            """);

        new ScriptNameRule().Check(content);

        // One fault a line, though each line has two candidates. DoDamage is refused in only one
        // of its two fields, so a name is judged by where it is used.
        Assert.Equal([1, 2, 3, 4], content.Errors.All.Select(error => error.At.Line));
        Assert.Contains("GetNearestEnemy", content.Errors.All[0].Reason);
    }

    [Fact]
    public void AWeaponNeedsItsLevelsAndAnAttackThatItsBulletDeals()
    {
        var content = Run("""
            Weapon: {1: {}, 2: {c_item_bullet: 1}}
            WeaponData: {2: {weaponlevel: 1..2}}
            WeaponLevelUp: {1..2: {attackMain: attack1}}
            WeaponQuality: {1: {maxLevel: 3}}
            BulletConfig: {1: {damageTypes: attack2}}
            """);

        new WeaponRule().Check(content);

        // The levels of Weapon 2 use attack1 but its bullet has only attack2, and levels 1 and 2
        // fall short of maxLevel 3.
        Assert.Equal(
            ["Weapon 1: no WeaponData 1", "Weapon 2: its bullet deals no attack1", "WeaponData 2: 2 levels, but weapons reach level 3"],
            content.Errors.All.Select(error => error.Reason));
    }

    [Fact]
    public void OwnLinksAndChildActionsMustNotLeadBack()
    {
        var content = Run("""
            AttributeConfig:
              1: {linkType: 1, linkTargets: attack0}
              2: {linkType: 1, linkTargets: attack}
              3: {linkType: 2, linkTargets: attack1}
            ActionConfig: {1: {subActions: [2, 2, 3]}, 2: {}, 3: {subActions: 3}}
            """);

        new CycleRule().Check(content);

        // Action 1 names 2 twice, which is no loop, and merely leads to 3, which names itself;
        // only 3 is blamed. Attribute 3 passes with its linkType of 2.
        Assert.Equal(
            ["AttributeConfig 1", "AttributeConfig 2", "ActionConfig 3"],
            content.Errors.All.Select(error => error.Reason.Split(':')[0]));
    }

    /// <summary>
    /// Rows that extend _hammer start with both target functions, 9 hits and a hitTimes parameter
    /// of 3. The cases empty one function, lower the row's own hits to that 3, or set flyHammer
    /// without the landingAoe it then needs.
    /// </summary>
    [Theory]
    [InlineData("BulletConfig: {1: {bulletMoveFunc: FallFromAbove, extraParams: {aoeId: 0}}}", "needs the parameter 'aoeTime'")]
    [InlineData("BulletConfig: {1: {extraParams: {explodeAoeId: 7}}}", "no AoeConfig 7")]
    [InlineData("AoeConfig: {1: {onMove: AoeMoveToward}}", "needs the parameter 'rollSpeed'")]
    [InlineData("MonsterPowerConfig: {1: {tickFunc: FireBulletFromItem}}", "needs the parameter 'fireBulletId'")]
    [InlineData("BulletConfig: {1: {extends: _hammer, targetFunc: ''}}", "needs both")]
    [InlineData("BulletConfig: {1: {extends: _hammer, hitTimes: 3}}", "lost at its last hit")]
    [InlineData("BulletConfig: {1: {extends: _hammer, extraParams: {hitTimes: 3, flyHammer: 1}}}", "'landingAoe'")]
    [InlineData("Recipe: {1: {info: {red: 1}}}", "needs a reward")]
    public void ARowThatItsScriptCouldNotRunIsRefused(string faulty, string reason)
    {
        var content = Run(
            "BulletConfig: {_hammer: {type: 1, targetFunc: a, targetPosFunc: b, hitTimes: 9, extraParams: {hitTimes: 3}}}",
            faulty);

        new ScriptKeyRule().Check(content);
        new RecipeRule().Check(content);

        Assert.Contains(reason, Assert.Single(content.Errors.All).Reason);
    }

    /// <summary>
    /// Throws the gathered errors before it asks for the tables, so a mistake in a text shows with
    /// its own message.
    /// </summary>
    private static ConfigTables Compile(params string[] files)
    {
        var content = Run(files);
        content.Errors.ThrowIfAny();
        return content.Shared<CompiledTables>()!.Tables;
    }

    private static ContentSet Run(params string[] files)
    {
        var sources = new SourceTree();
        // The texts are numbered from 0 as given but added last first, so rows come out in order
        // only if the compiler does not rely on the order of adding.
        foreach (var (number, text) in files.Index().Reverse())
        {
            sources.With($"design/{number}.yaml", text);
        }

        var content = new ContentSet(sources);
        content.Add(Coin, []);
        new TableCompiler().Run(content);
        return content;
    }
}
