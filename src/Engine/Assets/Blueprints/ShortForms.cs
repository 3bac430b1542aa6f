using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>The ways in which a type lets a blueprint write it more briefly than as a map of members.</summary>
public static class ShortForms
{
    private static readonly ConcurrentDictionary<Type, MethodInfo?> Parsers = new();

    public static bool CanParse(Type type) => ParserOf(type) is not null;

    /// <summary>Calls the type's own <c>Parse</c> method, which throws for a text that it cannot read.</summary>
    public static object? Parse(Type type, string text) =>
        ParserOf(type)!.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [text], null);

    public static string SignatureOf(ConstructorInfo constructor) =>
        string.Join(',', constructor.GetParameters().Select(parameter => parameter.ParameterType.Name));

    /// <summary>The member that carries the attribute; a derived class's goes before that of its base.</summary>
    public static AuthoredMember? MemberMarked<T>(Type type) where T : Attribute =>
        AuthoredMembers.Of(type).LastOrDefault(member => member.Info.IsDefined(typeof(T)));

    private static MethodInfo? ParserOf(Type type) =>
        Parsers.GetOrAdd(type, static key => key.GetMethod("Parse", BindingFlags.Public | BindingFlags.Static, [typeof(string)]));
}
