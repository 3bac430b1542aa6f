namespace Config;

/// <summary>The grades of gear and weapons, lowest first.</summary>
public enum EQuality
{
    White = 0,
    Green = 1,
    Blue = 2,
    Purple = 3,
    Gold = 4,
    Red = 5,
    Colorful = 6,
}
