using Veltra.Dree;

namespace Config;

/// <summary>A table that is a single object.</summary>
public sealed class ConfigCollectionV<T> : IConfigTable
    where T : class, new()
{
    /// <summary>The object. It is null until the tables are decoded, which only code that runs during start-up can see.</summary>
    public T ins = null!;

    IEnumerable<object> IConfigTable.Rows => ins == null ? [] : [ins];

    public void Decode(DreeDocument? root, bool skipClear = false) =>
        ins = (T)DreeUtils.Q2O(root, skipClear ? ins : null, typeof(T))!;
}
