/*
 * Decodes a table document into row objects that are held both in a list and in a map, under the
 * key that idGetter reads from each row's document. Decode clears both first unless skipClear is
 * set, which lets a further document be laid over the rows already there.
 */
using Veltra.Common;
using Veltra.Dree;

namespace Config;

/// <summary>A table of rows, in file order and by key.</summary>
public class ConfigCollection<TK, TV>(Func<DreeDocument, TK> idGetter) : IConfigTable
    where TK : notnull
    where TV : class, new()
{
    public readonly List<TV> list = [];
    public readonly Dictionary<TK, TV> map = [];

    IEnumerable<object> IConfigTable.Rows => list;

    public TV? GetById(TK id) => map.TryGetValue(id, out var row) ? row : null;

    public virtual void Decode(DreeDocument? root, bool skipClear = false)
    {
        if (!skipClear)
        {
            Clear();
        }

        DecodeRows(root);
    }

    protected static DreeDocument Require(DreeDocument? document) =>
        document ?? throw new FormatException($"The table {typeof(TV).Name} or one of its rows is not a document.");

    protected virtual void Clear()
    {
        list.Clear();
        map.Clear();
    }

    /// <summary>A row whose key is known already keeps its place and takes the fields that the document names.</summary>
    protected void DecodeRows(DreeDocument? rows, Action<TK, TV>? added = null)
    {
        foreach (var element in Require(rows))
        {
            var document = Require(element.value.AsDocument);
            var key = idGetter(document);
            // Only a new key reaches the list, so a key met twice gives one row, at its first
            // place. The added callback runs before the row's fields are filled.
            if (map.GetOrAdd(key, static _ => new TV(), out var row))
            {
                list.Add(row);
                added?.Invoke(key, row);
            }

            DreeUtils.Q2O(document, row, typeof(TV), override_: true);
        }
    }
}
