namespace Config;

/// <summary>Where a red dot hangs in the tree of dots.</summary>
public sealed class RedDot
{
    public int id;
    [RowOf<RedDot>] public int parentNode;
    public int showNum;
    public ERedDot type;
}
