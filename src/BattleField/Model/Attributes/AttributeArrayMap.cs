/*
 * Stores entries in three parallel arrays, of which only the first _curIndex places count. Adding
 * appends and grows the arrays when full, while removing fills the gap with the last entry, so
 * order is not kept. Assigning the struct shares the arrays between both copies; clone and Copy
 * are the ways to get separate ones. AttributeData keeps its actions here and walks them by index.
 */
namespace BattleField;

/// <summary>An unordered list of removable contributions, each found again by its serial number.</summary>
public struct AttributeArrayMap(int len)
{
    private int _curIndex;
    private int[]? _serialIDArr = new int[len];
    private int[]? _typeArr = new int[len];
    private float[]? _valueArr = new float[len];

    public readonly int Count => _curIndex;

    /// <summary>0 in a default map, which takes its storage at the first entry.</summary>
    public readonly int Capacity => _serialIDArr?.Length ?? 0;

    public readonly (int SerialID, int Type, float Value) this[int index] =>
        (_serialIDArr![index], _typeArr![index], _valueArr![index]);

    public void add(int serialID, int type, float value)
    {
        // Full storage doubles, say from 4 to 8. An empty map without storage takes the default
        // length, since doubling 0 would stay 0.
        if (_curIndex == Capacity)
        {
            Reserve(_curIndex == 0 ? AttributePackage.defaultActionLen : _curIndex * 2);
        }

        Put(_curIndex++, (serialID, type, value));
    }

    /// <summary>The last entry moves into the freed place.</summary>
    public bool remove(int serialID, out int type, out float value)
    {
        var index = _serialIDArr.AsSpan(0, _curIndex).LastIndexOf(serialID);
        if (index < 0)
        {
            (type, value) = (0, 0);
            return false;
        }

        (_, type, value) = this[index];
        // With serials 1, 2, 3, removing 1 puts 3 in its place and leaves 3, 2. Removing the last
        // entry merely writes it onto itself before the count excludes it.
        Put(index, this[--_curIndex]);
        return true;
    }

    public readonly void forEach(Action<int, int, float> call) => some((serialID, type, value) =>
    {
        call(serialID, type, value);
        return false;
    });

    /// <summary>Stops after the first call that answers true.</summary>
    public readonly bool some(Func<int, int, float, bool> call)
    {
        // A callback that removes the current entry makes the walk skip the one moved into its
        // place.
        for (var i = 0; i < _curIndex; i++)
        {
            var (serialID, type, value) = this[i];
            if (call(serialID, type, value))
            {
                return true;
            }
        }

        return false;
    }

    public void clear() => _curIndex = 0;

    public readonly AttributeArrayMap clone()
    {
        var copy = default(AttributeArrayMap);
        copy.Reserve(Capacity);
        copy.Copy(this);
        return copy;
    }

    /// <summary>Takes the target's entries into this map's own storage.</summary>
    public void Copy(in AttributeArrayMap target)
    {
        // An empty target only resets the count; this map's arrays stay for reuse.
        _curIndex = target._curIndex;
        if (_curIndex == 0)
        {
            return;
        }

        Reserve(target.Capacity);
        target._serialIDArr.AsSpan(0, _curIndex).CopyTo(_serialIDArr);
        target._typeArr.AsSpan(0, _curIndex).CopyTo(_typeArr);
        target._valueArr.AsSpan(0, _curIndex).CopyTo(_valueArr);
    }

    /// <summary>
    /// Order matters: 3, 2 and 2, 3 differ. The serial comparison also settles the counts, so the
    /// later slices of the target by this map's count cannot overrun.
    /// </summary>
    public readonly bool ValueEquals(in AttributeArrayMap target) =>
        _serialIDArr.AsSpan(0, _curIndex).SequenceEqual(target._serialIDArr.AsSpan(0, target._curIndex))
        && _typeArr.AsSpan(0, _curIndex).SequenceEqual(target._typeArr.AsSpan(0, _curIndex))
        && _valueArr.AsSpan(0, _curIndex).SequenceEqual(target._valueArr.AsSpan(0, _curIndex));

    private readonly void Put(int index, (int, int, float) entry) =>
        (_serialIDArr![index], _typeArr![index], _valueArr![index]) = entry;

    private void Reserve(int capacity)
    {
        if (capacity > Capacity)
        {
            Array.Resize(ref _serialIDArr, capacity);
            Array.Resize(ref _typeArr, capacity);
            Array.Resize(ref _valueArr, capacity);
        }
    }
}
