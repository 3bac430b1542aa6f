/*
 * Sorts the rows of a table by sheet while decoding: sheetList keeps a sheet's rows in the order
 * they arrive, and sheetMap finds the same row objects by key.
 */
using Veltra.Common;
using Veltra.Dree;

namespace Config;

/// <summary>A table whose rows come in named sheets; a row belongs to the sheet in which its key first occurs.</summary>
public sealed class ConfigWithSheetCollection<TK, TV>(Func<DreeDocument, TK> idGetter) : ConfigCollection<TK, TV>(idGetter)
    where TK : notnull
    where TV : class, new()
{
    public readonly Dictionary<string, List<TV>> sheetList = [];
    public readonly Dictionary<string, Dictionary<TK, TV>> sheetMap = [];

    public override void Decode(DreeDocument? root, bool skipClear = false)
    {
        if (!skipClear)
        {
            Clear();
        }

        foreach (var (name, sheet) in Require(root))
        {
            // With skipClear a sheet already present keeps its containers, so new rows join the
            // old ones.
            var rows = sheetList.GetOrAdd(name, static _ => []);
            var rowsByKey = sheetMap.GetOrAdd(name, static _ => []);
            DecodeRows(sheet.AsDocument, (key, row) =>
            {
                rows.Add(row);
                rowsByKey[key] = row;
            });
        }
    }

    protected override void Clear()
    {
        // The three stores are emptied together, or sheets would hold rows the base table dropped.
        base.Clear();
        sheetList.Clear();
        sheetMap.Clear();
    }
}
