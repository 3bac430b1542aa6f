namespace BattleField;

/// <summary>What a buff condition may look at, besides the two characters.</summary>
public readonly record struct BuffConditionCheckParam(BuffObj buffObj, DamageInfo? damagerInfo, int monsterPowerItemId);
