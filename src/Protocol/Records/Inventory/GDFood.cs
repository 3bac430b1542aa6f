namespace Protocol;

/// <summary>A food whose buffs the player takes into battle.</summary>
public sealed class GDFood : DataBase
{
    public int id;
    public int round;
}
