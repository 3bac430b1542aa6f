namespace Config;

/// <summary>The experience of one of the player's levels.</summary>
public sealed class PlayerLv
{
    public int lv;
    public int exp;
}
