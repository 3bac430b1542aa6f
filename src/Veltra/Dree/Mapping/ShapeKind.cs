namespace Veltra.Dree;

/// <summary>How values of a type are mapped. The kinds from <see cref="List"/> on can be filled in place.</summary>
internal enum ShapeKind
{
    Int,
    Enum,
    Long,
    Float,
    Double,
    Boolean,
    String,
    Binary,
    DateTime,
    Tree,
    Array,
    List,
    Map,
    Record,
}
