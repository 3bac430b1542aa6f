/*
 * Checks the lookup methods that search a table's rows, with rows put straight into the lists and
 * no decoding involved. That means the lookups under test must work from list, since nothing here
 * fills a map.
 */
namespace Config.Tests;

public class LookupTests
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so every case starts with empty tables.
    /// </summary>
    private readonly ConfigTables tables = new();

    [Theory]
    [InlineData(5, null)]
    [InlineData(10, 1)]
    [InlineData(45, 3)]
    [InlineData(60, 3)]
    public void TheLastQualifyingStageInTableOrderWins(int value, int? expected)
    {
        // The thresholds 10, 60, 30 are out of order on purpose: 60 satisfies all three and still
        // yields row 3, the last in the table. Row 5 would win at any value if the filter did not
        // reject it.
        tables.BuffStatus.list.AddRange(
            new BuffStatus { id = 1, statusType = BuffStatusType.ice, num = 10 },
            new BuffStatus { id = 2, statusType = BuffStatusType.ice, num = 60 },
            new BuffStatus { id = 3, statusType = BuffStatusType.ice, num = 30 },
            new BuffStatus { id = 4, statusType = BuffStatusType.fire },
            new BuffStatus { id = 5, statusType = BuffStatusType.ice, isPlayer = 1 });

        Assert.Equal(expected, tables.GetBuffStatusByVal(BuffStatusType.ice, value, stage => stage.isPlayer == 0)?.id);
    }

    [Fact]
    public void HoleCostsAreFoundByLevelPartAndPrice()
    {
        tables.EquipmentLvlUpCost.list.AddRange(
            new EquipmentLvlUpCost { id = 1, level = 1, type = 2 },
            new EquipmentLvlUpCost { id = 2, level = 7, type = 1, isRMBEquipment = 2 },
            new EquipmentLvlUpCost { id = 3, level = 1, type = 1, isRMBEquipment = 1 },
            new EquipmentLvlUpCost { id = 4, level = 1, type = 1 },
            new EquipmentLvlUpCost { id = 5, level = 1, type = 1 });

        // A price of -3 selects rows marked 0, and of the equal rows 4 and 5 the first wins. A
        // price of 2 selects rows marked 1, so row 2, marked 2, is never matched.
        Assert.Equal(4, tables.GetEquipmentLvlUpCost(1, 1, rmb: -3)?.id);
        Assert.Equal(3, tables.GetEquipmentLvlUpCost(1, 1, rmb: 2)?.id);
        Assert.Null(tables.GetEquipmentLvlUpCost(7, 1, rmb: 2));
        // Part 3 has no rows, and its maximum is 0 rather than an error.
        Assert.Equal((7, 1, 0), (tables.GetEquipmentMaxLv(1), tables.GetEquipmentMaxLv(2), tables.GetEquipmentMaxLv(3)));
    }

    [Fact]
    public void AQualityWithoutARowAddsNothing()
    {
        tables.EquipmentCompoundAttribute.list.Add(new EquipmentCompoundAttribute { quality = 3, type = 1, attrAdd = 0.5f });

        Assert.Equal((0.5f, 0f), (tables.GetEquipmentCompoundAttribute(3, 1), tables.GetEquipmentCompoundAttribute(1, 3)));
    }
}
