using Veltra.Dree;

namespace Config;

/// <summary>A design table of any kind.</summary>
public interface IConfigTable
{
    /// <summary>The row objects in file order.</summary>
    IEnumerable<object> Rows { get; }

    /// <summary>Fills the table; with <paramref name="skipClear"/> the document is laid over what it holds.</summary>
    void Decode(DreeDocument? root, bool skipClear = false);
}
