namespace Config;

/// <summary>What a number of fragments can be exchanged for.</summary>
public sealed class Piece
{
    public int id;
    /// <summary>What the fragments are exchanged for.</summary>
    [RowOf<Reward>] public int reward;
    /// <summary>How many fragments one exchange takes.</summary>
    public int cost;
    /// <summary>The exchange, in words.</summary>
    public string desc = "";
}
