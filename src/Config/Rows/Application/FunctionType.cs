namespace Config;

/// <summary>The features that open as the player gets on.</summary>
public enum FunctionType
{
    taskBegin = -1,
    newbieOpen = 0,
    shop = 1,
    equipment = 2,
    purpleBox = 3,
    superBox = 4,
    gmShop = 5,
    handbook = 6,
    activity = 7,
}
