namespace Zelmir;

/// <summary>The tabs of the world's HUD, by their places in its button group.</summary>
public enum HudTab
{
    Shop,
    Equipment,
    World,
    Handbook,
    Activity,
}
