namespace Protocol;

/// <summary>The progress of one task.</summary>
public sealed class GDTask : DataBase
{
    public int id;
    public long val;
    public EMTaskState state;
}
