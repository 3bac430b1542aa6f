namespace Config;

/// <summary>What a feature can ask of the player before it opens.</summary>
public enum FunctionCondition
{
    level = 1,
    handbook = 2,
    haveWeapon = 3,
    haveEquipment = 4,
    playMainLevel = 5,
}
