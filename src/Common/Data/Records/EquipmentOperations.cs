namespace Common;

/// <summary>What the design tables say about an owned piece of equipment.</summary>
public static class EquipmentOperations
{
    extension(GDEquipment piece)
    {
        public Equipment? GetConfig() => Configs.Equipment.GetById(piece.id);

        public EquipQuality? GetEquipQualityConfig() => Configs.EquipQuality.GetById(piece.quality);

        /// <summary>The merge rule of a quality; 0 stands for the piece's own.</summary>
        public EquipmentCompound? GetEquipCompoundConfig(int needQuality = 0)
        {
            var quality = needQuality == 0 ? piece.quality : needQuality;
            return Configs.EquipmentCompound.list.Find(rule => rule.qualityId == quality);
        }

        public bool CanCompound(GDEquipment material) => RuleOf(piece) switch
        {
            { sameEquipIdCost: > 0 } => material.quality == piece.quality && material.id == piece.id,
            { sameEquipQualityCost: > 0 } => material.quality == piece.quality && RowOf(material).type == RowOf(piece).type,
            _ => false,
        };

        public bool MaxQualityLevel() => RuleOf(piece) is { sameEquipIdCost: 0, sameEquipQualityCost: 0 };

        /// <summary>
        /// The abilities up to the piece's quality. A higher one takes the place of a lower one of the same order.
        /// </summary>
        public List<int> GetAbilityList()
        {
            var byQuality = RowOf(piece).abilityMap;
            var byOrder = new OrderedDictionary<int, int>();
            for (var quality = 1; quality <= piece.quality; quality++)
            {
                if (byQuality.TryGetValue(quality, out var id) && id != 0)
                {
                    byOrder[Configs.Ability.map[id].order] = id;
                }
            }

            return [.. byOrder.Values];
        }

        /// <summary>The main attribute as it is shown, with the gains of the hole's level and of the quality.</summary>
        public int GetMainAttribute()
        {
            var row = RowOf(piece);
            var holeLevel = DataManager.Instance.GetHoleLv(row.type);
            var hole = ConfigExtension.GetEquipmentLvlUpCost(holeLevel, row.type, row.rmb)
                ?? throw new KeyNotFoundException($"No EquipmentLvlUpCost row for level {holeLevel} of part {row.type}.");
            var gain = ConfigExtension.GetEquipmentCompoundAttribute(piece.quality, row.type);
            return (int)((piece.mainAttrs.Values.First() + hole.value) * (1 + gain));
        }
    }

    private static Equipment RowOf(GDEquipment piece) => Configs.Equipment.map[piece.id];

    private static EquipmentCompound RuleOf(GDEquipment piece) =>
        piece.GetEquipCompoundConfig()
        ?? throw new KeyNotFoundException($"No EquipmentCompound row for quality {piece.quality}.");
}
