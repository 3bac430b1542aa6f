namespace Veltra.Dree;

/// <summary>A class that converts itself instead of being mapped member by member.</summary>
public interface IDree
{
    DreeValue ToDree(O2QContext ctx);

    void FromDree(DreeValue v);
}
