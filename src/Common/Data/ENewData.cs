namespace Common;

/// <summary>The kinds of thing whose first arrival gets a pop-up.</summary>
public enum ENewData
{
    newWeapon,
    newHandBook,
}
