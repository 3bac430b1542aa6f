namespace BattleField;

/// <summary>
/// Builds timeline models from rows. The maps of models by name are for callers to fill; the game leaves them empty.
/// </summary>
public static class DesingerTables
{
    public static class AoE
    {
        public static readonly Dictionary<string, AoeModel> data = [];
    }

    public static class Buff
    {
        public static readonly Dictionary<string, BuffModel> data = [];
    }

    public static class Bullet
    {
        public static readonly Dictionary<string, BulletModel> data = [];
    }

    public static class Skill
    {
        public static readonly Dictionary<string, SkillModel> data = [];
    }

    public static class Timeline
    {
        public static readonly Dictionary<string, TimelineModel> data = [];

        public static TimelineModel CreateTimelineModel(TimelineConfig? timelineConfig) => timelineConfig is { } row
            ? new TimelineModel(row.id, [.. row.nodeData.Select(NodeOf)], row.duration, row.single > 0, TimelineGoTo.Null)
            : default;

        /// <summary>
        /// After the effect's number come three numbers a line: delay, dialogue, speaker. The first line has no delay.
        /// </summary>
        public static TimelineModel CreateDialogTimelineModel(List<int> dialogInfo)
        {
            const int Speak = (int)TimelineEventKind.PlayerShowDialogue;
            var (nodes, time) = (new TimelineNode[Math.Max(dialogInfo.Count - 1, 0) / 3], 0f);
            for (var i = 0; i < nodes.Length; i++)
            {
                time += i == 0 ? 0 : DesignNumbers.ToFraction(dialogInfo[(3 * i) + 1]);
                nodes[i] = new TimelineNode(time, Speak, [Speak, dialogInfo[(3 * i) + 2], dialogInfo[(3 * i) + 3]]);
            }

            return new TimelineModel(BattleGlobal.GenerateUniqueID(), nodes, time, false, TimelineGoTo.Null);
        }

        private static TimelineNode NodeOf(List<int> entry) => Configs.TimelineNodeConfig.GetById(entry[1]) is { } row
            ? new TimelineNode(DesignNumbers.ToFraction(entry[0]), row.data[0], row.data)
            : default;
    }
}
