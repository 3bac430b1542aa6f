using System.Reflection;

namespace Config;

/// <summary>Describes one of the design tables, apart from any set of them.</summary>
public sealed class TableInfo
{
    private readonly PropertyInfo member;

    private TableInfo(PropertyInfo member)
    {
        this.member = member;
        Key = member.GetCustomAttribute<TableKeyAttribute>()?.Key ?? Name;
    }

    public static IReadOnlyList<TableInfo> All { get; } =
    [
        .. typeof(ConfigTables).GetProperties(BindingFlags.Instance | BindingFlags.Public)
            .Where(property => property.PropertyType.IsAssignableTo(typeof(IConfigTable)))
            .Select(property => new TableInfo(property)),
    ];

    /// <summary>The name of the table's member and of its row class.</summary>
    public string Name => member.Name;

    /// <summary>The table's name in the file.</summary>
    public string Key { get; }

    public Type RowType => member.PropertyType.GenericTypeArguments[^1];

    /// <summary>Whether the table is one object instead of keyed rows.</summary>
    public bool IsSingle => member.PropertyType.GetGenericTypeDefinition() == typeof(ConfigCollectionV<>);

    public static TableInfo? WithKey(string key) => All.FirstOrDefault(table => table.Key == key);

    public IConfigTable In(ConfigTables tables) => (IConfigTable)member.GetValue(tables)!;
}
