namespace BattleField;

/// <summary>The numbers of one fighting thing: a character, a weapon, a bullet or one side of a hit.</summary>
/// <remarks>
/// Every hit clones two of these, so only the attributes that were ever changed have a record. A record holds the attribute's
/// own value; what the links make of it is kept apart, in one flat array that reading goes straight to.
/// </remarks>
public sealed partial class AttributePackage
{
    private const int StartRecords = 8;

    private readonly float[] current = new float[Length];

    // For each attribute, its place in _values plus one; 0 while it has no record.
    private readonly byte[] places = new byte[Length];
    private AttributeData[] _values = new AttributeData[StartRecords];
    private int valueCount;
    private int _actionSerialID = 1;
    private AttributeArrayMap _recordDict = new(defaultRecordLen);
    private bool isReturned;

    public AttributePackage(string tag = "")
    {
        this.tag = tag;
        clear();
    }

    /// <summary>A label for the debug listing.</summary>
    public string tag { get; set; }

    public float this[AttributeType type] => current[(int)type];

    public float this[int type] => current[type];

    public float baseValue(AttributeType type) => Linked((int)type).baseValue;

    public void clear()
    {
        defaultValue.CopyTo(current, 0);
        Array.Clear(places);
        valueCount = 0;
        _recordDict.clear();
        opposing.Clear();
    }

    /// <summary>An independent copy from the pool.</summary>
    public AttributePackage clone()
    {
        var copy = Create();
        (copy.tag, copy._actionSerialID, copy.valueCount) = (tag, _actionSerialID, valueCount);
        current.AsSpan().CopyTo(copy.current);
        places.AsSpan().CopyTo(copy.places);
        copy._recordDict.Copy(_recordDict);
        copy.opposing.AddRange(opposing);
        if (copy._values.Length < valueCount)
        {
            Array.Resize(ref copy._values, _values.Length);
        }

        for (var i = 0; i < valueCount; i++)
        {
            copy._values[i].Copy(_values[i]);
        }

        return copy;
    }

    public int addAttribute(AttributeType type, float value) => addAttribute((int)type, value);

    /// <summary>Adds a value record and gives the serial that removes it; -1 for an unknown attribute.</summary>
    public int addAttribute(int type, float value)
    {
        if (type is < 0 or >= Length)
        {
            LogUtil.LogError($"添加了不存在的属性 tag:{type}");
            return -1;
        }

        _recordDict.add(_actionSerialID, type, value);
        switch (attributeAddRuleArr[type])
        {
            case EnumAttributeMargeType.add:
                SetOwnBase(type, OwnBase(type) + value);
                break;
            case EnumAttributeMargeType.max:
                SetOwnBase(type, MathF.Max(OwnBase(type), value));
                break;
            case EnumAttributeMargeType.min:
                SetOwnBase(type, MathF.Min(OwnBase(type), value));
                break;
            case { } rule:
                LogUtil.LogError($"[AttributePackage] 不支持的属性合并方式 类型：{type} 合并方式：{(int)rule}");
                break;
        }

        return _actionSerialID++;
    }

    public bool removeAttribute(int serialID)
    {
        if (!_recordDict.remove(serialID, out var type, out var value))
        {
            LogUtil.LogError($"找不到对应属性添加记录 _serialID:{serialID}");
            return false;
        }

        switch (attributeAddRuleArr[type])
        {
            case EnumAttributeMargeType.add:
                SetOwnBase(type, Fold(type, defaultValue[type], static (sum, next) => sum + next) ?? 0);
                break;
            case EnumAttributeMargeType.max when OwnBase(type) <= value:
                SetOwnBase(type, Fold(type, null, MathF.Max) ?? 0);
                break;
            case EnumAttributeMargeType.min when OwnBase(type) >= value:
                SetOwnBase(type, Fold(type, null, MathF.Min) ?? 0);
                break;
        }

        return true;
    }

    public int addAction(AttributeType attributeType, EnumAttributesAction actionType, float actionValue)
    {
        var serialID = Own((int)attributeType).addAction(actionType, actionValue);
        Relink((int)attributeType);
        return serialID;
    }

    public void removeAction(AttributeType attributeType, int serialID)
    {
        Own((int)attributeType).removeAction(serialID);
        Relink((int)attributeType);
    }

    public void forEach(Action<AttributeType, float> call)
    {
        for (var type = AttributeType.attack; type < AttributeType.max; type++)
        {
            call(type, this[type]);
        }
    }

    public void forEachBase(Action<AttributeType, float> call) => forEach((type, _) => call(type, baseValue(type)));

    private static AttributeData Untouched(int type) => new(type, defaultMinValue[type], defaultMaxValue[type]);

    private float OwnBase(int type) => places[type] == 0 ? defaultValue[type] : _values[places[type] - 1].baseValue;

    private void SetOwnBase(int type, float value)
    {
        if (value != OwnBase(type))
        {
            Own(type).setBaseValue(value);
            Relink(type);
        }
    }

    private ref AttributeData Own(int type)
    {
        if (places[type] == 0)
        {
            if (valueCount == _values.Length)
            {
                Array.Resize(ref _values, valueCount * 2);
            }

            _values[valueCount].Copy(Untouched(type));
            places[type] = (byte)++valueCount;
        }

        return ref _values[places[type] - 1];
    }

    /// <summary>Combines the records of one attribute; null when there is neither a start nor a record.</summary>
    private float? Fold(int type, float? start, Func<float, float, float> combine)
    {
        for (var i = 0; i < _recordDict.Count; i++)
        {
            if (_recordDict[i] is var (_, kind, value) && kind == type)
            {
                start = start is { } sofar ? combine(sofar, value) : value;
            }
        }

        return start;
    }
}
