using System.Linq.Expressions;
using System.Reflection;

namespace Veltra.Reflect;

/// <summary>One mapped field or property, with accessors that are compiled on first use.</summary>
public sealed class PropInfo
{
    public readonly TypeInfo ti;
    public readonly FieldInfo? fi;
    public readonly PropertyInfo? pi;
    public readonly Type type;

    /// <summary>The declared name with its first character in lower case.</summary>
    public readonly string name;

    public readonly bool canRead;
    public readonly bool canWrite;

    private readonly MemberInfo member;
    private readonly Dictionary<Type, Attribute?> atts = [];

    // Two threads may both compile an accessor; either result serves.
    private Func<object, object?>? fastGetter;
    private Action<object, object?>? fastSetter;

    internal PropInfo(TypeInfo owner, FieldInfo field)
        : this(owner, field, field.FieldType, canRead: true, canWrite: true) => fi = field;

    internal PropInfo(TypeInfo owner, PropertyInfo property)
        : this(owner, property, property.PropertyType, property.CanRead, property.CanWrite) => pi = property;

    private PropInfo(TypeInfo owner, MemberInfo member, Type type, bool canRead, bool canWrite)
    {
        ti = owner;
        name = char.ToLowerInvariant(member.Name[0]) + member.Name[1..];
        this.member = member;
        this.type = type;
        this.canRead = canRead;
        this.canWrite = canWrite;
    }

    public object? GetValue(object target) => canRead ? (fastGetter ??= CompileGetter<object?>())(target) : null;

    public void SetValue(object target, object? value)
    {
        if (canWrite)
        {
            (fastSetter ??= CompileSetter<object?>())(target, value);
        }
    }

    public T? GetCustomAttribute<T>()
        where T : Attribute => (T?)DictionaryEx.GetOrAdd(atts, typeof(T), member.GetCustomAttribute);

    /// <summary>A getter that gives the value as a <typeparamref name="T"/>, which spares boxing a number.</summary>
    internal Func<object, T> CompileGetter<T>()
    {
        var target = Expression.Parameter(typeof(object));
        return Expression.Lambda<Func<object, T>>(Expression.Convert(Access(target), typeof(T)), target).Compile();
    }

    internal Action<object, T> CompileSetter<T>()
    {
        if (fi is { IsInitOnly: true })
        {
            // An expression cannot assign a read-only field.
            return (record, content) => fi.SetValue(record, content);
        }

        var target = Expression.Parameter(typeof(object));
        var value = Expression.Parameter(typeof(T));
        var body = Expression.Assign(Access(target), Expression.Convert(value, type));
        return Expression.Lambda<Action<object, T>>(body, target, value).Compile();
    }

    private MemberExpression Access(Expression target) => Expression.MakeMemberAccess(
        ti.type.IsValueType ? Expression.Unbox(target, ti.type) : Expression.Convert(target, ti.type), member);
}
