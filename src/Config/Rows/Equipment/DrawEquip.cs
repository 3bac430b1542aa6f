namespace Config;

/// <summary>A weight for drawing gear.</summary>
public sealed class DrawEquip
{
    public int id;
    public int weight;
}
