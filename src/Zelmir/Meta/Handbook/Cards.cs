namespace Zelmir;

/// <summary>What the handbook's screens ask about its cards.</summary>
internal static class Cards
{
    /// <summary>Every card in table order, but the owned ones first.</summary>
    public static IEnumerable<MonsterHandbook> OwnedFirst()
    {
        var owned = DataManager.Instance.HandBookInfo();
        return Configs.MonsterHandbook.list.OrderBy(row => !owned.ContainsKey(row.id));
    }

    /// <summary>Null for a card that is not owned.</summary>
    public static int? LevelOf(int id) => DataManager.Instance.HandBookInfo().GetValueOrDefault(id)?.lv;

    /// <summary>The price of leaving a level; null at the highest.</summary>
    public static (int Coin, int ItemId, int Count)? CostAt(this MonsterHandbook row, int level) =>
        row.levelUpCostItem.ElementAtOrDefault(level - 1)?.GetAt(0) is var (item, count)
            ? (row.levelUpCostCoin.ElementAtOrDefault(level - 1), item, count)
            : null;

    public static bool CanLeave(this MonsterHandbook row, int level) => row.CostAt(level) is var (coin, item, count)
        && DataManager.Instance.IsCoinEnough(coin) && DataManager.Instance.IsItemEnough(item, count);
}
