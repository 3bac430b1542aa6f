namespace Common;

/// <summary>One counter of the red-dot tree. A parent holds the sum of its children.</summary>
public sealed class RedDotNode(ERedDot type)
{
    private readonly List<RedDotNode> children = [];
    private int _value;
    private RedDotNode? parent;

    public ERedDot Type { get; set; } = type;

    /// <summary>The count, never below 0. Setting it tells nobody.</summary>
    public int Value
    {
        get => _value;
        set => _value = Math.Max(value, 0);
    }

    public void AddChild(RedDotNode child)
    {
        if (!children.Contains(child))
        {
            children.Add(child);
            child.parent = this;
        }
    }

    public void AddValue(int newValue) => AddValueToNum(Value + newValue);

    public void AddValueToNum(int newValue)
    {
        Value = newValue;
        RedDotManager.Instance.Announce(this);
        parent?.UpdateFromChild();
    }

    public void UpdateFromChild()
    {
        var sum = CalculateValue();
        if (sum != Value)
        {
            AddValueToNum(sum);
        }
    }

    public int CalculateValue() => children.Sum(child => child.Value);
}
