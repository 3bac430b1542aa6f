namespace Config;

/// <summary>
/// Says that a field holds ids of another table, which the packer then checks: the number itself, the items of a list or
/// the keys of a map. 0 stands for no row.
/// </summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public abstract class RowOfAttribute(Type rowType) : Attribute
{
    public const int AllColumns = -1;

    public Type RowType { get; } = rowType;

    /// <summary>0 has to name a row too, so the field cannot be left out.</summary>
    public bool Required { get; set; }

    /// <summary>Further numbers that have a meaning of their own, such as -1.</summary>
    public int[] Except { get; set; } = [];

    /// <summary>In a list of entries, the position of the id within each entry.</summary>
    public int Column { get; set; } = AllColumns;

    /// <summary>The ids are the map's values instead of its keys.</summary>
    public bool InValues { get; set; }
}

/// <inheritdoc/>
public sealed class RowOfAttribute<TRow>() : RowOfAttribute(typeof(TRow));
