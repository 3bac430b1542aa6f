namespace Config;

/// <summary>The tabs of the shop.</summary>
public enum ShopTab
{
    daily = 1,
    artifacts = 2,
    charge = 3,
}
