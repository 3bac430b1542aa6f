namespace Config;

/// <summary>Where a red dot hangs in the tree of dots.</summary>
public sealed class RedDot
{
    /// <summary>The <see cref="ERedDot"/> that the dot stands for.</summary>
    public int id;
    /// <summary>The dot above this one, whose count includes this one's.</summary>
    [RowOf<RedDot>] public int parentNode;
    /// <summary>1 to show the count inside the dot, 0 for a plain dot.</summary>
    public int showNum;
    /// <summary>The place in the game that this dot stands for.</summary>
    public ERedDot type;
}
