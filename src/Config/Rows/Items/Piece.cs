namespace Config;

/// <summary>What a number of fragments can be exchanged for.</summary>
public sealed class Piece
{
    public int id;
    [RowOf<Reward>] public int reward;
    public int cost;
    public string desc = "";
}
