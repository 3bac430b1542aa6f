/*
 * Scans the given assemblies once, in the constructor, and answers name lookups from the resulting
 * tables, which are not changed afterwards. DraftBuilder asks it which component or node key a
 * blueprint key means, and ValueWriter asks it for the class named by 'is' and for layer numbers.
 * Names that fit nothing, or several classes, become errors at the place where they were written.
 */
using System.Reflection;

namespace Packer;

/// <summary>The classes, node keys and layers that blueprints can name.</summary>
public sealed class TypeCatalog
{
    private static readonly string[] GameAssemblyNames = ["Engine", "Veltra", "plix", "Common", "BattleField", "Zelmir", "App"];

    private readonly Type[] types;
    private readonly ILookup<string, Type> byName;

    public TypeCatalog(IEnumerable<Assembly> assemblies)
    {
        var all = assemblies.Distinct().SelectMany(assembly => assembly.GetTypes()).ToList();
        // Abstract and open generic types are left out, as they cannot be instantiated.
        types = [.. all.Where(type => !type.IsAbstract && !type.ContainsGenericParameters)];
        // A class can be found by short or full name. Without a namespace the two are equal, and
        // Distinct keeps Find from seeing that class twice and calling it ambiguous.
        byName = types.SelectMany(type => new[] { type.Name, type.FullName! }.Distinct(), (type, name) => (type, name))
            .ToLookup(named => named.name, named => named.type);
        // A member counts only for the class that declares it. Otherwise each subclass would
        // repeat the key, and ToDictionary throws on a duplicate.
        NodeKeys = (
            from type in types.Where(type => type.IsSubclassOf(typeof(Component)))
            from member in AuthoredMembers.Of(type)
            let key = member.Info.GetCustomAttribute<NodeKeyAttribute>()?.Key
            where key != null && member.Info.DeclaringType == type
            select (key, member)).ToDictionary();
        // Searches all types, because a static class counts as abstract and is missing from the
        // filtered ones. Of constants with the same name, the first is kept.
        Layers = all.Where(type => type.Name == nameof(Layers))
            .SelectMany(type => type.GetFields().Where(field => field.IsLiteral && field.FieldType == typeof(int)))
            .DistinctBy(field => field.Name)
            .ToDictionary(field => field.Name, field => (int)field.GetRawConstantValue()!);
    }

    /// <summary>
    /// Loading is deferred until the sequence is enumerated, so a missing assembly throws there.
    /// </summary>
    public static IEnumerable<Assembly> GameAssemblies => GameAssemblyNames.Select(Assembly.Load);

    /// <summary>The members that are marked with <see cref="NodeKeyAttribute"/>, by key.</summary>
    public IReadOnlyDictionary<string, AuthoredMember> NodeKeys { get; }

    /// <summary>The constants of every class that is named Layers.</summary>
    public IReadOnlyDictionary<string, int> Layers { get; }

    /// <summary>The class of that name among those that derive from the given one.</summary>
    public Type Find(string name, Type baseType, Location at) => byName[name].Where(baseType.IsAssignableFrom).ToList() switch
    {
        [var only] => only,
        [] => throw at.Error($"no {baseType.Name} '{name}'" +
            Spelling.Hint(name, types.Where(baseType.IsAssignableFrom).Select(type => type.Name))),
        var several => throw at.Error($"'{name}' could be {string.Join(" or ", several)}"),
    };

    public bool HasComponent(string name) => byName[name].Any(type => type.IsSubclassOf(typeof(Component)));

    /// <summary>
    /// A layer's name is tried before its number, so "8" means layer 8 unless a layer bears that
    /// name, and "32" is refused.
    /// </summary>
    public int LayerOf(Yaml layer) => Layers.TryGetValue(layer.AsText(), out var number)
        || (int.TryParse(layer.AsText(), out number) && number is >= 0 and < 32)
            ? number
            : throw layer.Error($"no layer '{layer.AsText()}' (a name, or 0 to 31){Spelling.Hint(layer.AsText(), Layers.Keys)}");
}
