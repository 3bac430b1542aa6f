namespace BattleField;

/// <summary>Marks the root of a unit's view.</summary>
public sealed class ViewContainer : Component;
