/*
 * Checks how JSON-shaped documents become typed config tables, from single values up to links
 * between rows and repeated decodes. Load sends its text through the byte form and builds a fresh
 * ConfigTables, while Parse stops at the document for tests that call Decode themselves. TableInfo
 * lists the tables, so some tests walk over them by reflection instead of naming each one.
 */
namespace Config.Tests;

public class ConfigTablesTests
{
    [Fact]
    public void AFileFillsItsTablesInRowOrderByTheirKeyMembers()
    {
        // Rows are keyed by lv and not by their names "7", "x" and "y". The text "2" is read as a
        // number, and 9.5 becomes 9, so the third row merges into the first and leaves its exp of
        // 1 in place. Unknown members and tables are passed over.
        var tables = Load("""
            {"PlayerLv": {"7": {"lv": 9, "exp": 1}, "x": {"lv": "2"}, "y": {"lv": 9.5, "unknown": 1}},
             "suit": {"a": {"suitID": 3, "suitEffect": [[1, 2]]}}, "Equipment": {"a": {"id": 1}}, "Unknown": 1,
             "MonsterHandbook": {"a": {"id": 1, "levelAttr": [{"31": 2, "1": 0.5}]}},
             "GlobalConfig": {"battleCameraTop1": 4, "BattleCameraTop2": 5}}
            """);

        Assert.Equal([(9, 1), (2, 0)], tables.PlayerLv.list.Select(row => (row.lv, row.exp)));
        Assert.Equal([[1, 2]], tables.Suit.GetById(3)!.suitEffect);
        // Table keys are case-sensitive: this table is read from "equipment", so the capitalised
        // entry fills nothing.
        Assert.Null(tables.Equipment.GetById(1));
        Assert.Equal([AttributeType.hp, AttributeType.attack], tables.MonsterHandbook.list[0].levelAttr[0].Keys);
        // The file's name must start with a small letter even though the field starts with a
        // capital, so the second value stays 0.
        Assert.Equal((4f, 0f), (tables.GlobalConfig.ins.BattleCameraTop1, tables.GlobalConfig.ins.BattleCameraTop2));
        Assert.Null(tables.Sounds.ins);
    }

    [Fact]
    public void EveryTableIsKeyedByTheFirstFieldOfItsRows()
    {
        foreach (var table in TableInfo.All.Where(table => !table.IsSingle))
        {
            // Takes the first field that reflection reports as the key, so putting a new field at
            // the top of a row class changes what this test expects.
            var key = table.RowType.GetFields()[0];
            // The spaces between the closing braces are needed: in a $$ raw string, two in a row
            // can't stand as plain text.
            var tables = Load($$"""{"{{table.Key}}": {"a": {"{{key.Name}}": 1}, "b": {"{{key.Name}}": 2} } }""");

            Assert.Equal([1, 2], table.In(tables).Rows.Select(key.GetValue));
        }

        // Counts the single-object tables as well. Adding or removing a table means changing this
        // number, and the list below if its file key differs from its name.
        Assert.Equal(94, TableInfo.All.Count);
        Assert.Equal(
            ["equipment", "ability", "mainAttribute", "equipQuality", "equipType", "suit", "fish", "fishGun", "waterDrop"],
            TableInfo.All.Where(table => table.Key != table.Name).Select(table => table.Key));
    }

    [Theory]
    [InlineData("LevelInfoConfig", "waves", "LevelWaveConfig", true)]
    [InlineData("LevelWaveConfig", "monsterInfos", "LevelWaveMonsterInfoConfig", true)]
    [InlineData("LevelWaveMonsterGroupConfig", "monsterInfos", "LevelWaveMonsterInfoConfig", true)]
    [InlineData("LevelChapterConfig", "levels", "LevelInfoConfig", true)]
    [InlineData("ZelmirMonsterItemConfig", "infos", "ZelmirMonsterInfoConfig", true)]
    [InlineData("Monster", "viewInfo", "MonsterView", false)]
    [InlineData("SkillConfig", "timeline", "TimelineConfig", false)]
    [InlineData("Weapon", "bullet", "BulletConfig", false)]
    [InlineData("WeaponDevelopParams", "paramConfig", "WeaponParam", false)]
    public void LinksLeadToRowsAndDanglingOnesAreEmpty(string owner, string member, string target, bool isList)
    {
        // The ids are stored under c_item_ plus the member's name, and decoding turns them into
        // the rows themselves. Id 99 has no row and becomes null in its place, so positions in a
        // list are kept. Row b has no ids and gets an empty list or null.
        var tables = Load($$"""
            {"{{owner}}": {"a": {"id": 1, "c_item_{{member}}": {{(isList ? "[5, 99, 3]" : "5")}} }, "b": {"id": 2} },
             "{{target}}": {"a": {"id": 3}, "b": {"id": 5} } }
            """);
        // A decode that names no table must leave the links leading to the same rows.
        tables.Decode([], skipClear: true);

        var field = TableInfo.WithKey(owner)!.RowType.GetField(member)!;
        var targets = TableInfo.WithKey(target)!.In(tables).Rows.ToList();
        object?[] expected = isList ? [new[] { targets[1], null, targets[0] }, Array.Empty<object>()] : [targets[1], null];
        Assert.Equal(expected, TableInfo.WithKey(owner)!.In(tables).Rows.Select(field.GetValue));
    }

    [Fact]
    public void ASecondDecodeReplacesTheNamedTablesOrIsLaidOverThem()
    {
        var tables = Load("""
            {"Food": {"a": {"id": 1, "buffs": [1], "battleTime": 3}}, "Pet": {"a": {"id": 1}},
             "RewardParticles": {"coin": {"1": 1}}}
            """);
        var food = tables.Food.GetById(1)!;
        // Row 0 comes first here, yet it ends up second after the overlay, because row 1 keeps the
        // place it already had.
        var update = Parse("""{"Food": {"b": {"id": 0}, "a": {"id": 1, "buffs": []}}, "RewardParticles": {"coin": {"2": 2}}}""");

        // With skipClear, row 1 is changed in place: the food variable fetched earlier sees the
        // emptied buffs and keeps its battleTime of 3, which the update doesn't mention.
        tables.Decode(update, skipClear: true);
        Assert.Equal([1, 0], tables.Food.list.Select(row => row.id));
        Assert.Equal((0, 3), (food.buffs.Count, food.battleTime));
        Assert.Equal([1, 2], tables.RewardParticles.ins.coin.Keys);

        // Without skipClear the named tables start empty, so row 1 is a new object and particle
        // key 1 is gone. Pet is not in the update and keeps its row.
        tables.Decode(update);
        Assert.NotSame(food, tables.Food.GetById(1));
        Assert.Equal([2], tables.RewardParticles.ins.coin.Keys);
        Assert.Single(tables.Pet.list);
    }

    [Theory]
    [InlineData("5", 0)]
    [InlineData("""{"a": {"id": 1}, "b": 5}""", 1)]
    [InlineData("""{"a": {"id": 1}, "b": {"battleTime": 1}}""", 1)]
    public void AMalformedTableStopsTheDecodeThere(string table, int rowsRead)
    {
        var tables = new ConfigTables();

        Assert.Throws<FormatException>(() => tables.Decode(Parse($$"""{"Food": {{table}}, "Pet": {"a": {"id": 1} } }""")));
        // Nothing is rolled back: rows read before the bad one stay, and Pet, which comes after
        // Food, is never reached. The bad cases are a table that is no document, a row that is
        // none, and a row without its key.
        Assert.Equal((rowsRead, 0), (tables.Food.list.Count, tables.Pet.list.Count));
    }

    [Fact]
    public void TheStaticTablesAreASetOfTheirOwn()
    {
        Configs.Decode(Parse("""{"EquipmentLvlUpCost": {"a": {"id": 1, "type": 2, "level": 8}}}"""));
        // Loaded after the static tables and with the same table empty, so any shared storage
        // would lose the static row.
        var other = Load("""{"EquipmentLvlUpCost": {}}""");

        Assert.Single(Configs.EquipmentLvlUpCost.list);
        Assert.Equal((8, 0), (ConfigExtension.GetEquipmentMaxLv(2), other.GetEquipmentMaxLv(2)));
    }

    [Fact]
    public void ARowStaysInTheSheetWhereItFirstOccurs()
    {
        var table = new ConfigWithSheetCollection<int, Food>(row => row.GetInt("id"));
        table.Decode(Parse("""{"old": {"a": {"id": 9}}}"""));
        // Sheet "old" disappears with this decode. Id 1 occurs in both sheets: the second
        // occurrence updates the row in "one" and adds none to "two", which therefore maps only id
        // 2.
        table.Decode(Parse("""{"one": {"a": {"id": 1}}, "two": {"a": {"id": 1, "battleTime": 4}, "b": {"id": 2}}}"""));

        Assert.Equal(["one", "two"], table.sheetList.Keys);
        Assert.Equal(4, Assert.Single(table.sheetList["one"]).battleTime);
        Assert.Equal([2], table.sheetMap["two"].Keys);
        Assert.Equal([1, 2], table.list.Select(row => row.id));
    }

    private static DreeDocument Parse(string json) => DreeUtils.J2Q(json).AsDocument!;

    /// <summary>
    /// Goes through bytes rather than straight to Decode, so these tests cover reading the binary
    /// form too.
    /// </summary>
    private static ConfigTables Load(string json) => ConfigTables.FromBytes(DreeUtils.Q2D(Parse(json)));
}
