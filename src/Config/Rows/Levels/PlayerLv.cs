namespace Config;

/// <summary>The experience of one of the player's levels.</summary>
public sealed class PlayerLv
{
    /// <summary>The level.</summary>
    public int lv;
    /// <summary>The experience that the level needs.</summary>
    public int exp;
}
