namespace Config;

/// <summary>The kinds of shop page.</summary>
public enum ShopType
{
    equipment = 1,
    artifacts = 2,
    charge = 3,
}
