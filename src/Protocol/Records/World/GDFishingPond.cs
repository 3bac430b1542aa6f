namespace Protocol;

/// <summary>The fish of one pond.</summary>
public sealed class GDFishingPond : DataBase
{
    public Dictionary<int, int> fishes = [];
}
