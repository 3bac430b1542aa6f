using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Veltra.Reflect;

/// <summary>The mapped members and the factories of a type, worked out once and shared by all threads.</summary>
public sealed class TypeInfo
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Dictionary<string, Type?> types = [];
    private static readonly ConcurrentDictionary<Type, TypeInfo> typeInfos = new();

    public readonly Type type;

    private readonly Lazy<List<PropInfo>> _props;
    private readonly Lazy<Dictionary<string, PropInfo>> _propMap;
    private readonly Func<object>? ctor;
    private readonly Func<int, object>? ctor1;

    private TypeInfo(Type type)
    {
        this.type = type;
        _props = new(FindMembers);
        _propMap = new(MapMembers);
        ctor = CompileConstructor<Func<object>>(type);
        if (type.IsGenericType && (type.IsAssignableTo(typeof(IList)) || type.IsAssignableTo(typeof(IDictionary))))
        {
            ctor1 = CompileConstructor<Func<int, object>>(type, typeof(int));
        }
    }

    /// <summary>Properties with a public accessor, then the public fields whose name no property has taken.</summary>
    public IReadOnlyList<PropInfo> props => _props.Value;

    public IReadOnlyDictionary<string, PropInfo> propMap => _propMap.Value;

    public PropInfo? this[string name] => propMap.GetValueOrDefault(name);

    public static TypeInfo Of(Type t) => typeInfos.GetOrAdd(t, static key => new TypeInfo(key));

    public static TypeInfo Of<T>() => Of(typeof(T));

    public static TypeInfo? Of(string t) => DictionaryEx.GetOrAdd(types, t, FindType) is { } found ? Of(found) : null;

    public object? New() => ctor?.Invoke();

    /// <summary>A new list or dictionary with capacity <paramref name="v"/>.</summary>
    public object? New1(int v) => ctor1?.Invoke(v);

    private static Type? FindType(string fullName) => fullName.Length == 0
        ? null
        : Type.GetType(fullName) ?? AppDomain.CurrentDomain.GetAssemblies()
            .Select(assembly => assembly.GetType(fullName))
            .FirstOrDefault(found => found != null);

    private static TFactory? CompileConstructor<TFactory>(Type type, params Type[] parameterTypes)
        where TFactory : Delegate
    {
        if (type.IsAbstract || type.ContainsGenericParameters || type.GetConstructor(parameterTypes) is not { } constructor)
        {
            return null;
        }

        var parameters = Array.ConvertAll(parameterTypes, Expression.Parameter);
        var body = Expression.Convert(Expression.New(constructor, parameters), typeof(object));
        return Expression.Lambda<TFactory>(body, parameters).Compile();
    }

    // Seen through a derived class, a property hides its private accessor.
    private static PropertyInfo AsDeclared(PropertyInfo property) =>
        property.DeclaringType!.GetProperty(property.Name, AnyInstance | BindingFlags.DeclaredOnly)!;

    private List<PropInfo> FindMembers()
    {
        var members = type.GetProperties(BindingFlags.Instance | BindingFlags.Public)
            .Where(property => property.GetIndexParameters().Length == 0)
            .Select(property => new PropInfo(this, AsDeclared(property)))
            .ToList();
        var taken = members.Select(member => member.name).ToHashSet();
        members.AddRange(type.GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Select(field => new PropInfo(this, field))
            .Where(member => taken.Add(member.name)));
        return members;
    }

    private Dictionary<string, PropInfo> MapMembers()
    {
        var map = new Dictionary<string, PropInfo>(props.Count);
        foreach (var member in props)
        {
            map[member.name] = member;
        }

        return map;
    }
}
