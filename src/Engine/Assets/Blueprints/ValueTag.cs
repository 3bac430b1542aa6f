namespace Engine;

/// <summary>The first byte of a value in a compiled blueprint. Counts and indices are 7-bit encoded.</summary>
public enum ValueTag : byte
{
    Null,

    /// <summary>One byte follows.</summary>
    Bool,

    /// <summary>A 64-bit integer follows, for any whole number or enumeration.</summary>
    Integer,

    /// <summary>A double follows.</summary>
    Number,

    Text,

    /// <summary>Four floats follow, of which a vector, colour or rotation takes those it needs.</summary>
    Floats,

    /// <summary>A text for the type's <c>Parse</c> method follows.</summary>
    Parsed,

    /// <summary>A constructor's signature, a count and the arguments follow.</summary>
    Constructed,

    /// <summary>A type's name and its members follow: file, line, count, then each name and value.</summary>
    Object,

    /// <summary>A count and the items follow.</summary>
    List,

    /// <summary>A count, then each key and value follow.</summary>
    Map,

    /// <summary>The node's index in the template follows.</summary>
    Node,

    /// <summary>The node's index follows, then the component's index on it.</summary>
    Component,

    /// <summary>An asset path follows.</summary>
    Asset,
}
