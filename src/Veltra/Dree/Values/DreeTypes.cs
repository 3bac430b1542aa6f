namespace Veltra.Dree;

/// <summary>The kinds of value; the numbers are the tag bytes of the binary form.</summary>
public enum DreeTypes : byte
{
    Null = 0,
    Int = 1,
    Long = 2,
    Float = 3,
    Double = 4,
    String = 5,
    Boolean = 6,
    Binary = 7,
    Document = 8,
    Array = 9,
    DateTime = 10,
    StringRef = 99,
    Invalid = 255,
}
