using System.Linq.Expressions;
using System.Reflection;

namespace Engine;

/// <summary>
/// Reads and writes one authored member for clones: by reflection at first, and through compiled code once copies of its type
/// are made often, as a battle makes its effects and bullets. Compiling at once would slow the first opening of every screen.
/// </summary>
internal sealed class MemberCopier(AuthoredMember member)
{
    private const int UsesBeforeCompiling = 64;

    private readonly bool canCompile = member.Info switch
    {
        FieldInfo field => !field.IsInitOnly && !field.IsStatic && field.DeclaringType is { IsValueType: false },
        PropertyInfo property => property.GetSetMethod(nonPublic: true) is { IsStatic: false } &&
            property.GetGetMethod(nonPublic: true) is not null && property.DeclaringType is { IsValueType: false },
        _ => false,
    };

    private int uses;
    private Func<object, object?>? getter;
    private Action<object, object?>? setter;

    public object? Get(object source)
    {
        if (getter is { } fast)
        {
            return fast(source);
        }

        if (canCompile && ++uses > UsesBeforeCompiling)
        {
            (getter, setter) = (CompileGetter(), CompileSetter());
        }

        return member.Get(source);
    }

    /// <summary>Takes only what <see cref="Get"/> gave for this member, or a copy of it, so no value needs converting.</summary>
    public void Set(object target, object? value)
    {
        if (setter is { } fast)
        {
            fast(target, value);
        }
        else
        {
            member.Set(target, value);
        }
    }

    private MemberExpression Access(ParameterExpression target) =>
        Expression.MakeMemberAccess(Expression.Convert(target, member.Info.DeclaringType!), member.Info);

    private Func<object, object?> CompileGetter()
    {
        var target = Expression.Parameter(typeof(object));
        var body = Expression.Convert(Access(target), typeof(object));
        return Expression.Lambda<Func<object, object?>>(body, target).Compile();
    }

    private Action<object, object?> CompileSetter()
    {
        var (target, value) = (Expression.Parameter(typeof(object)), Expression.Parameter(typeof(object)));
        var body = Expression.Assign(Access(target), Expression.Convert(value, member.Type));
        return Expression.Lambda<Action<object, object?>>(body, target, value).Compile();
    }
}
