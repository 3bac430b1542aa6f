/*
 * Decides by reflection which fields and properties of a type count as authored, and gives each a
 * getter and a setter. Of caches one array per type; Describe builds it from the base type's array
 * plus the type's own members. Callers get the cached array itself, so they must not change it.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>A field or property that a blueprint can set and a clone copies.</summary>
public sealed record AuthoredMember(MemberInfo Info, Type Type, Func<object?, object?> Get, Action<object?, object?> Set)
{
    public string Name => Info.Name;

    /// <summary>
    /// The compiler puts this attribute on members declared with the required keyword.
    /// </summary>
    public bool IsRequired => Info.IsDefined(typeof(RequiredMemberAttribute));
}

/// <summary>Lists the authored members of a type: see <see cref="AuthoredAttribute"/>.</summary>
public static class AuthoredMembers
{
    /// <summary>
    /// DeclaredOnly keeps inherited members from being listed twice, and visiting each class by
    /// itself also reaches the private fields of base classes, which reflection hides from a
    /// derived type.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, AuthoredMember[]> Known = new();

    /// <summary>Those of the base class come first.</summary>
    public static AuthoredMember[] Of(Type type) => Known.GetOrAdd(type, Describe);

    /// <summary>The element type of an array or a list, otherwise null.</summary>
    public static Type? ElementOf(Type type) =>
        type.IsSZArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0]
        : null;

    /// <summary>
    /// Recursion through Of ends at object, which has no base type, and caches each base class on
    /// the way.
    /// </summary>
    private static AuthoredMember[] Describe(Type type) =>
    [
        .. type.BaseType is { } parent ? Of(parent) : [],
        .. type.GetFields(Declared).Where(IsAuthored)
            .Select(field => new AuthoredMember(field, field.FieldType, field.GetValue, field.SetValue)),
        .. type.GetProperties(Declared).Where(property => property.CanWrite && IsMarked(property))
            .Select(property => new AuthoredMember(property, property.PropertyType, property.GetValue, property.SetValue)),
    ];

    /// <summary>
    /// A mark admits a field whatever its access or type; without one it must be public, writable,
    /// not transient and of a data type.
    /// </summary>
    private static bool IsAuthored(FieldInfo field) =>
        IsMarked(field) ||
        (field is { IsPublic: true, IsInitOnly: false } && !field.IsDefined(typeof(TransientAttribute)) && IsData(field.FieldType));

    /// <summary>
    /// Inheritance counts for types only: a class derived from a marked class is marked too.
    /// </summary>
    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(AuthoredAttribute), inherit: member is Type);

    /// <summary>
    /// Looks through nested elements: List&lt;string[]&gt; leads to string[] and then string, so it
    /// is data, while a dictionary field needs a mark of its own.
    /// </summary>
    private static bool IsData(Type type) =>
        type.IsValueType || type == typeof(string) || type.IsAssignableTo(typeof(SceneObject)) ||
        type.IsAssignableTo(typeof(Asset)) || IsMarked(type) || (ElementOf(type) is { } element && IsData(element));
}
