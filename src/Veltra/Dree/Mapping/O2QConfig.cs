namespace Veltra.Dree;

/// <summary>The options for writing an object.</summary>
public struct O2QConfig
{
    public static readonly O2QConfig Default = new() { omitempty = true };

    /// <summary>An object met a second time is logged and written as Null.</summary>
    public bool debug;

    /// <summary>Missing members are left out; 0, false and the empty text are written all the same.</summary>
    public bool omitempty;

    /// <summary>In a value tree, an object of another type than the declared one carries its type's name.</summary>
    public bool encodeTypeInfo;
}
