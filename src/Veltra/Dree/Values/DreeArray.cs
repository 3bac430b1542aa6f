using System.Collections;

namespace Veltra.Dree;

/// <summary>Values in order.</summary>
public sealed class DreeArray(int capacity = 0) : DreeValue, IEnumerable<DreeValue>
{
    private readonly List<DreeValue> values = new(capacity);

    public override DreeTypes Type => DreeTypes.Array;
    public override bool IsArray => true;

    public override string AsString => ToString();
    public override DreeArray AsArray => this;

    public int Count => values.Count;

    /// <summary>Past the end, reading gives nothing and writing pads the array with Null.</summary>
    public DreeValue? this[int index]
    {
        get => index < values.Count ? values[index] : null;
        set
        {
            while (values.Count <= index)
            {
                values.Add(DreeNull.Null);
            }

            values[index] = value ?? DreeNull.Null;
        }
    }

    public void Add(DreeValue? v) => values.Add(v ?? DreeNull.Null);

    public void RemoveAt(int index) => values.RemoveAt(index);

    public IEnumerator<DreeValue> GetEnumerator() => values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
