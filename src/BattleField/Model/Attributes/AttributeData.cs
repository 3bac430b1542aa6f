/*
 * Computes one attribute from a base value, two bounds and a list of removable actions. Every
 * setter and every change of an action ends in Refresh, which rebuilds the totals from scratch and
 * then the raw and the bounded value. Changes to the base or a bound are lasting, while an action
 * is taken back with the serial number that addAction returned. Because the actions sit in arrays,
 * plain assignment shares them, and clone or Copy is needed for an independent record.
 */
using System.Text;
using static BattleField.AttributePackage;

namespace BattleField;

/// <summary>One attribute's value with its bounds and removable actions. It knows nothing of other attributes.</summary>
public struct AttributeData
{
    /// <summary>
    /// 2 to the power of 31, which a float holds exactly.
    /// </summary>
    private const float Unbounded = 2147483648f;

    private int _actionSerialID;
    private int _tag;
    private float _useValue;
    private float _value;
    private float _maxValue;
    private float _minValue;
    private float _baseValue;
    private float _addTotalValue;
    private float _mulTotalValue;
    private float _maxTotalValue;
    private float _minTotalValue;
    private AttributeArrayMap _actionDict;

    public AttributeData(int tag, float minValue = -Unbounded, float maxValue = Unbounded)
    {
        // The tag must be set first, as clear uses it to look up the default value.
        _tag = tag;
        clear(minValue, maxValue);
    }

    /// <summary>The value within its bounds.</summary>
    public readonly float value => _useValue;

    /// <summary>The value before the bounds.</summary>
    public readonly float originalValue => _value;

    public readonly float baseValue => _baseValue;

    /// <summary>
    /// Drops all actions and restarts the serial numbers at 1, so a number kept from before must
    /// not be used afterwards: it may name a newer action.
    /// </summary>
    public void clear(float defaultMinValue, float defaultMaxValue)
    {
        _minValue = _minTotalValue = defaultMinValue;
        _maxValue = _maxTotalValue = defaultMaxValue;
        _baseValue = _addTotalValue = _value = _useValue = defaultValue[_tag];
        _mulTotalValue = 1;
        _actionSerialID = 1;
        _actionDict.clear();
    }

    public void addBaseValue(float x) => setBaseValue(_baseValue + x);

    public void mulBaseValue(float x) => setBaseValue(_baseValue * x);

    public void setBaseValue(float x)
    {
        _baseValue = x;
        Refresh();
    }

    public void addMaxValue(float x) => setMaxValue(_maxValue + x);

    public void mulMaxValue(float x) => setMaxValue(_maxValue * x);

    /// <summary>
    /// Sets the lasting bound. MAX actions are added on top: a bound of 20 with an action of 5
    /// gives 25.
    /// </summary>
    public void setMaxValue(float x)
    {
        _maxValue = x;
        Refresh();
    }

    public void addMinValue(float x) => setMinValue(_minValue + x);

    public void mulMinValue(float x) => setMinValue(_minValue * x);

    public void setMinValue(float x)
    {
        _minValue = x;
        Refresh();
    }

    public int addAction(EnumAttributesAction type, float value)
    {
        _actionDict.add(_actionSerialID, (int)type, value);
        Refresh();
        // Returns the number just stored and then advances, so the first action after a clear is
        // 1.
        return _actionSerialID++;
    }

    /// <summary>
    /// An unknown or already removed number changes nothing.
    /// </summary>
    public void removeAction(int serialID)
    {
        if (_actionDict.remove(serialID, out _, out _))
        {
            Refresh();
        }
    }

    public readonly AttributeData clone() => this with { _actionDict = _actionDict.clone() };

    /// <summary>Becomes equal to the target, keeping its own storage for the actions.</summary>
    public void Copy(in AttributeData target)
    {
        // This local shares the record's own arrays and receives the target's entries. Assigning
        // the whole struct then brings in the target's arrays, so the local must be put back last;
        // otherwise both records would write to the same storage.
        var actions = _actionDict;
        actions.Copy(target._actionDict);
        this = target;
        _actionDict = actions;
    }

    /// <summary>
    /// The next serial number is compared too, so records with equal values but different histories
    /// of actions are unequal.
    /// </summary>
    public readonly bool ValueEquals(in AttributeData target) =>
        Numbers() == target.Numbers() && _actionDict.ValueEquals(target._actionDict);

    public readonly string getActionsInfo()
    {
        var text = new StringBuilder();
        _actionDict.forEach((serialID, type, amount) => text.Append($"( serialID:{serialID} {LabelOf(type)} {amount} ) "));
        return text.ToString();
    }

    private static string LabelOf(int type) => (EnumAttributesAction)type switch
    {
        EnumAttributesAction.ADD => "加",
        EnumAttributesAction.MUL => "乘",
        EnumAttributesAction.MAX => "最大值",
        EnumAttributesAction.MIN => "最小值",
        _ => "",
    };

    // The totals follow from these and the actions.
    private readonly (int, int, float, float, float, float, float) Numbers() =>
        (_tag, _actionSerialID, _baseValue, _useValue, _value, _maxValue, _minValue);

    // Summing afresh, rather than taking an amount back out, lets a factor of 0 be removed and leaves no drift.
    private void Refresh()
    {
        (_addTotalValue, _mulTotalValue, _maxTotalValue, _minTotalValue) = (_baseValue, 1, _maxValue, _minValue);
        for (var i = 0; i < _actionDict.Count; i++)
        {
            var (_, type, amount) = _actionDict[i];
            Count((EnumAttributesAction)type, amount);
        }

        // Additions all come before factors, whatever order they were added in: base 10, ADD 5 and
        // MUL 2 give 30, and a maximum of 25 cuts value to 25 while originalValue stays 30.
        _value = _addTotalValue * _mulTotalValue;
        // The minimum is applied last, so it wins if the bounds cross.
        _useValue = MathF.Max(MathF.Min(_value, _maxTotalValue), _minTotalValue);
    }

    /// <summary>
    /// An unknown type stays in the list but has no effect on the totals.
    /// </summary>
    private void Count(EnumAttributesAction type, float amount)
    {
        switch (type)
        {
            case EnumAttributesAction.ADD:
                _addTotalValue += amount;
                break;
            case EnumAttributesAction.MUL:
                _mulTotalValue *= amount;
                break;
            case EnumAttributesAction.MAX:
                _maxTotalValue += amount;
                break;
            case EnumAttributesAction.MIN:
                _minTotalValue += amount;
                break;
        }
    }
}
