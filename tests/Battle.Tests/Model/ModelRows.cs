namespace Battle.Tests;

/// <summary>Rows for the tests of characters and buffs.</summary>
internal static class ModelRows
{
    public const int DumplingPet = 1200;

    /// <summary>A designer's list, from numbers and enumeration members.</summary>
    public static List<int> Entry(params object[] numbers) => [.. numbers.Select(Convert.ToInt32)];

    extension(BattleStage battle)
    {
        /// <summary>A lasting buff that works at that trigger, and is reverted when it ends.</summary>
        public BuffConfig BuffOn(BuffTriggerType trigger, params List<int>[] entries) => battle.Buff(row =>
            (row.triggerType, row.results, row.resultMode) = ([(int)trigger], [.. entries], BuffEffect.ResultModeRevert));

        public ActionConfig Act(ActionKind kind, params int[] data) =>
            battle.Add(new ActionConfig { type = (int)kind, eventData = [.. data] });

        public ActionConfig Group(ActionKind kind, params ActionConfig[] children) =>
            battle.Add(new ActionConfig { type = (int)kind, subActions = [.. children.Select(child => child.id)] });

        /// <summary>A dummy that walks at 4 and runs these trees.</summary>
        public CharStateMonster Actor(float x, float z, params ActionConfig[] trees) => battle.Spawn(
            battle.DummyRow(change: row => (row.moveSpeed, row.actions) = (4, [.. trees.Select(tree => tree.id)])).id, x, z);
    }
}
