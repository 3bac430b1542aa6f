namespace Protocol;

/// <summary>The gun chosen for fish shooting and its currency.</summary>
public sealed class GDFish : DataBase
{
    public bool useDiamond;
    public int gunId;
}
