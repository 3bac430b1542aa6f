/*
 * Checks the questions that equipment, weapons, weapon bags and tasks answer about themselves. The
 * records find their rules in the design tables and their means in the stage's role, so each test
 * fills the tables first, then builds records whose ids match the row numbers, and changes the
 * role between questions. Piece makes the equipment for the merging and attribute tests.
 */
using static Game.Tests.RecordStage;

namespace Game.Tests;

public sealed class RecordOperationTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees the role of
    /// another. The tables behind Configs are static, which is why the stage has to exist before
    /// they are filled and be disposed of afterwards.
    /// </summary>
    private readonly RecordStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void EquipmentMergesByTheRuleOfItsQuality()
    {
        Fill(Configs.Equipment, new() { type = 1 }, new() { type = 1 }, new() { type = 2 });
        Fill(
            Configs.EquipmentCompound,
            new() { qualityId = 1, sameEquipIdCost = 3 },
            new() { qualityId = 2, sameEquipQualityCost = 2 },
            new() { qualityId = 3 });
        // Pieces 1 and 2 share a type and piece 3 has another. Quality 1 asks for the same id, so
        // only piece 1 fits; quality 2 asks for the same type and quality, so piece 2 fits as
        // well; quality 3 has no cost and merges with nothing.
        Assert.Equal(["1 at 1", "1 at 2, 2 at 2", ""], Enumerable.Range(1, 3).Select(quality => string.Join(", ",
            from id in Enumerable.Range(1, 3)
            from other in Enumerable.Range(1, 3)
            where Piece(1, quality).CanCompound(Piece(id, other))
            select $"{id} at {other}")));
        Assert.Equal((false, true), (Piece(1, 2).MaxQualityLevel(), Piece(1, 3).MaxQualityLevel()));
        // Quality 4 has no row, and asking about it throws instead of passing for the highest.
        Assert.Throws<KeyNotFoundException>(() => Piece(1, 4).MaxQualityLevel());
    }

    [Fact]
    public void EquipmentShowsItsBestAbilitiesAndItsRaisedAttribute()
    {
        Fill(Configs.Ability, new() { order = 5 }, new() { order = 2 }, new() { order = 5 }, new() { order = 9 });
        Fill(Configs.Equipment, new Equipment
        {
            type = 1,
            abilityMap = { [1] = 1, [2] = 2, [3] = 0, [4] = 3, [5] = 4 },
            attribute = { ["attack"] = 0, ["hp"] = 12.5f },
        });
        Fill(Configs.EquipmentLvlUpCost, new EquipmentLvlUpCost { type = 1, level = 3, value = 7 });
        Fill(Configs.EquipmentCompoundAttribute, new EquipmentCompoundAttribute { type = 1, quality = 4, attrAdd = 0.5f });
        stage.Role.equipHole.equip[EMEquipPart.helmet] = new() { lv = 3 };
        // The map leads from a quality to an ability, with 0 for none. A piece of quality 4
        // reaches abilities 1, 2 and 3 but not 4, which needs quality 5. Abilities 1 and 3 share
        // the order 5, and the one from the higher quality takes the place.
        Assert.Equal([3, 2], Piece(1, 4).GetAbilityList());
        // The base of 10.2 plus 7 for hole level 3, times 1.5 for quality 4, makes 25.8, and the
        // fraction is dropped. The 99 under key 1 plays no part.
        Assert.Equal(25, Piece(1, 4).GetMainAttribute());
        // An attribute of 0 is left out of the second attributes.
        Assert.Equal([new(AttributeType.hp, 12.5f)], new GdEquipment(1, 1, 1, 1).DicSecondAttributes.ToList());
    }

    /// <summary>
    /// Enum.Parse would take numbers, lists with commas and names with spaces around them. These
    /// cases hold the constructor to an exact member name, case included.
    /// </summary>
    [Theory]
    [InlineData("999")]
    [InlineData("31")]
    [InlineData("hp, attack")]
    [InlineData(" hp")]
    [InlineData("hp ")]
    [InlineData("HP")]
    [InlineData("")]
    public void AnEquipmentAttributeMustBeNamedByAMemberName(string name)
    {
        Fill(Configs.Equipment, new Equipment { attribute = { [name] = 3 } });

        Assert.Throws<ArgumentException>(() => new GdEquipment(1, 1, 1, 1));
    }

    [Fact]
    public void APaidWeaponHasItsOwnStepsAndCosts()
    {
        Fill(Configs.Weapon, new() { rmb = 0 }, new() { rmb = 6 });
        Fill(
            Configs.WeaponQuality,
            new() { qualityId = 1, isRMBWeapon = 1, maxLevel = 2, sameWeaponQualityCost = 1 },
            new() { qualityId = 1, maxLevel = 2, sameWeaponIdCost = 2 });
        Fill(Configs.WeaponLvlUpCost, new WeaponLvlUpCost { coin = 10, coinRMB = 10, itemRMB = { [7] = 1, [8] = 1 } });
        var (free, paid) = (new GDWeapon { id = 1, lv = 1, quality = 1 }, new GDWeapon { id = 2, lv = 1, quality = 1 });
        // Both quality rows have the id 1 and are told apart by isRMBWeapon. The free weapon needs
        // its own id as material, while the paid one takes any weapon of its quality, even a free
        // one.
        Assert.Equal((true, false, true), (free.CanCompound(free), free.CanCompound(paid), paid.CanCompound(free)));

        Assert.False(free.CanLevelUp());
        (stage.Role.coin, stage.Role.items[7]) = (10, new() { num = 1 });
        // Ten coins are enough for the free weapon, but the paid one needs both items, and item 8
        // is still missing.
        Assert.Equal((true, false), (free.CanLevelUp(), paid.CanLevelUp()));
        (free.lv, stage.Role.items[8]) = (2, new() { num = 1 });
        // Level 2 is the highest of this quality, so the free weapon stops there although the
        // coins are still in hand.
        Assert.Equal((false, true), (free.CanLevelUp(), paid.CanLevelUp()));
    }

    /// <summary>
    /// Parameter 1 holds 3 points at quality 1 and 9 at quality 2, and parameter 2 opens only at
    /// quality 2. So 3 spent points leave no room at quality 1, but do at quality 2. Without a
    /// point in hand the room does not matter.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2, true)]
    [InlineData(0, 1, 2, false)]
    [InlineData(1, 1, 3, false)]
    [InlineData(1, 2, 3, true)]
    public void APointIsUsableWhileAnUnlockedParameterHasRoom(int points, int quality, int spent, bool usable)
    {
        Fill(Configs.WeaponData, new WeaponData { developParams = [1, 2] });
        Fill(Configs.WeaponDevelopParams, new() { qualityLimit = { [1] = 3, [2] = 9 } }, new() { qualityLimit = { [2] = 1 } });
        Assert.Equal(
            usable, new GDWeapon { id = 1, point = points, quality = quality, develop = { [1] = spent } }.HaveUsablePoint());
    }

    [Fact]
    public void BagsAndTasksFollowTheirRows()
    {
        Fill(Configs.Weapon, new() { weaponType = 1 }, new() { weaponType = 2 });
        Fill(Configs.WeaponBag, new() { slots = [1, 2] }, new() { slots = [1], weaponId = [1, 2], weaponType = [2] });
        var (open, picky) =
            (new GDWeaponBag { id = 1, hole = { [1] = 77, [2] = 0 } }, new GDWeaponBag { id = 2, hole = { [1] = 5, [9] = 0 } });
        // A hole counts as empty when it holds 0 and is one of the bag's slots. The second bag's
        // hole 9 holds 0 but is no slot of its row, so that bag is full.
        Assert.Equal((true, false), (open.HaveEmptyHole(), picky.HaveEmptyHole()));
        // Empty lists allow every weapon. With both lists filled a weapon must satisfy both:
        // weapon 1 is listed by id but has the wrong type.
        Assert.Equal((true, false, true), (open.CanEquip(1), picky.CanEquip(1), picky.CanEquip(2)));

        Fill(Configs.Task, new() { showType = TaskShowType.daily }, new() { showType = TaskShowType.daily, condition = 1 });
        var (first, second) = (new GDTask { id = 1, state = EMTaskState.finish }, new GDTask { id = 2 });
        stage.Role.taskAll.tasks[(int)TaskShowType.daily] = new() { tasks = { [1] = first } };
        // The second task waits for task 1 to be delivered; being finished is not enough.
        Assert.Equal((true, false), (first.CanShow(), second.CanShow()));
        first.state = EMTaskState.deliver;
        Assert.True(second.CanShow());
    }

    private static GDEquipment Piece(int id, int quality) =>
        new() { id = id, quality = quality, mainAttrs = { [31] = 10.2f, [1] = 99 } };
}
