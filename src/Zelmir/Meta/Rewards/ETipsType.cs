namespace Zelmir;

/// <summary>The button that a description tip shows.</summary>
public enum ETipsType
{
    none = 0,
    btnConfirm = 1,
    btnSwitchOn = 2,
    btnSwitchOff = 3,
}
