namespace BattleField;

/// <summary>The first number of an action's condition.</summary>
public enum ActionCheck
{
    CurrentHP = 1,
    Weapon,
    Probability,
    PlayerDistanceInRange,
    PlayerDistanceOutOfRange,
    TargetChar,
    HasPowerItem,
    NotHasPowerItem,
    HasPowerType,
    NotHasPowerType,
    HasBuff,
    NotHasBuff,
}
