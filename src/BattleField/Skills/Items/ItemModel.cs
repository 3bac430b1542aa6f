namespace BattleField;

/// <summary>A thing that can be used in a battle, and the timeline that using it runs.</summary>
public readonly record struct ItemModel(
    string id, string icon, string name, string[] tags, TimelineModel useEffect, int maxStack);

/// <summary>A stack of such things, and the seconds until the next can be used.</summary>
public record struct ItemObj(ItemModel model, int count, float cooldown);
