/*
 * Loads the listed assemblies once, indexes their exported enumerations by bare name, and reads
 * the members of one when it is first asked for. The result is kept per type in a concurrent
 * dictionary.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Packer;

/// <summary>The game's enumerations by name, so that a plain number can be written as <c>AttributeType.hp</c>.</summary>
internal static class GameEnums
{
    private static readonly string[] Assemblies = ["Config", "Protocol", "Common", "BattleField", "Zelmir", "App"];

    private static readonly ILookup<string, Type> Types = Assemblies
        .SelectMany(name => Assembly.Load(name).GetExportedTypes())
        .Where(type => type.IsEnum)
        .ToLookup(type => type.Name);

    private static readonly ConcurrentDictionary<Type, Dictionary<string, int>> Members = new();

    public static IReadOnlyDictionary<string, int> MembersOf(string name, Location at) => Types[name].ToList() switch
    {
        [var type] => Members.GetOrAdd(type, ReadMembers),
        var several when several.FindAll(type => !type.IsNested) is [var outer] => Members.GetOrAdd(outer, ReadMembers),
        [] => throw at.Error($"no table or enumeration '{name}'{Spelling.Hint(name, Types.Select(group => group.Key))}"),
        var several => throw at.Error($"'{name}' could be any of {string.Join(", ", several)}; write the number"),
    };

    private static Dictionary<string, int> ReadMembers(Type type) =>
        Enum.GetNames(type).ToDictionary(name => name, name => Convert.ToInt32(Enum.Parse(type, name)));
}
