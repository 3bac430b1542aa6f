namespace Veltra.Dree;

/// <summary>The state of one step of writing an object; a nested step works on a copy.</summary>
public struct O2QContext(object? obj, O2QConfig config)
{
    public object? obj = obj;

    /// <summary>The type declared where the value sits; none at the top.</summary>
    public Type? declareType;

    public O2QConfig config = config;

    /// <summary>The objects met so far, kept only under <see cref="O2QConfig.debug"/>.</summary>
    public HashSet<object>? dup;

    public bool IsDuplicated(object obj)
    {
        if (!config.debug || obj is ValueType || (dup ??= new(ReferenceEqualityComparer.Instance)).Add(obj))
        {
            return false;
        }

        Log.Error($"recursion detected: {obj}");
        return true;
    }

    public readonly bool NeedEncodeTypeInfo() =>
        config.encodeTypeInfo && declareType != null && obj != null && obj.GetType() != declareType;
}
