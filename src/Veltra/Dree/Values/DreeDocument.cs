using System.Collections;

namespace Veltra.Dree;

/// <summary>Values by unique name, in the order in which the names were added.</summary>
public sealed class DreeDocument(int capacity = 0) : DreeValue, IEnumerable<DreeElement>
{
    private readonly List<DreeElement> elements = new(capacity);
    private readonly Dictionary<string, int> elementsMap = new(capacity);

    public override DreeTypes Type => DreeTypes.Document;
    public override bool IsDocument => true;

    public override string AsString => ToString();
    public override DreeDocument AsDocument => this;

    public int Count => elements.Count;

    /// <summary>Reading an absent name gives nothing; writing a present one keeps its position.</summary>
    public DreeValue? this[string name]
    {
        get => elementsMap.TryGetValue(name, out var position) ? elements[position].value : null;
        set => Add(new DreeElement(name, value));
    }

    public DreeElement this[int index] => elements[index];

    public int GetInt(string name, int defaultValue = 0) => this[name]?.AsInt ?? defaultValue;

    public long GetLong(string name, long defaultValue = 0) => this[name]?.AsLong ?? defaultValue;

    public float GetFloat(string name, float defaultValue = 0) => this[name]?.AsFloat ?? defaultValue;

    public double GetDouble(string name, double defaultValue = 0) => this[name]?.AsDouble ?? defaultValue;

    public string GetString(string name, string defaultValue = "") => this[name]?.AsString ?? defaultValue;

    public bool GetBoolean(string name, bool defaultValue = false) => this[name]?.AsBoolean ?? defaultValue;

    public byte[]? GetBinary(string name, byte[]? defaultValue = null) => this[name] is { } v ? v.AsBinary : defaultValue;

    public DreeArray? GetArray(string name, DreeArray? defaultValue = null) => this[name] is { } v ? v.AsArray : defaultValue;

    public DreeDocument? GetDocument(string name, DreeDocument? defaultValue = null) =>
        this[name] is { } v ? v.AsDocument : defaultValue;

    public bool Contains(string key) => elementsMap.ContainsKey(key);

    public void Add(DreeElement e)
    {
        if (elementsMap.TryAdd(e.name, elements.Count))
        {
            elements.Add(e);
        }
        else
        {
            elements[elementsMap[e.name]] = e;
        }
    }

    public void Remove(string name)
    {
        if (!elementsMap.Remove(name, out var position))
        {
            return;
        }

        elements.RemoveAt(position);
        for (var i = position; i < elements.Count; i++)
        {
            elementsMap[elements[i].name] = i;
        }
    }

    /// <summary>Null removes the name, a document merges into a document, and anything else replaces.</summary>
    public DreeDocument Merge(string name, DreeValue? v)
    {
        if (v == null || v.IsNull)
        {
            Remove(name);
        }
        else if (v is DreeDocument changes && this[name] is DreeDocument present)
        {
            foreach (var change in changes)
            {
                present.Merge(change.name, change.value);
            }
        }
        else
        {
            this[name] = v;
        }

        return this;
    }

    public IEnumerator<DreeElement> GetEnumerator() => elements.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
