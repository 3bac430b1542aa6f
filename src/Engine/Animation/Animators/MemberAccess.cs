/*
 * Turns a named member of a node or component into two compiled delegates that trade in Vector4,
 * so that a caller can drive numbers, flags, vectors and colours alike. KeyTarget takes the node's
 * own four members from the static properties and asks Find for the rest. Find answers from a
 * cache shared by the whole process; on a miss, Search picks the member and Compile builds its
 * delegates from expression trees.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Engine;

/// <summary>Compiled code that reads and writes one member as up to four numbers, without boxing.</summary>
internal sealed record MemberAccess(Func<object, Vector4> Get, Action<object, Vector4> Set, int Width)
{
    /// <summary>
    /// Names are stored in lower case, so "Alpha" and "alpha" share one entry. A null is kept too,
    /// so a failed search is not repeated.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type Owner, string Name), MemberAccess?> Known = new();

    public static MemberAccess Position { get; } =
        new(static node => ((Node)node).LocalPosition.AsVector4(),
            static (node, v) => ((Node)node).LocalPosition = v.AsVector3(), 3);

    public static MemberAccess Rotation { get; } =
        new(static node => ((Node)node).LocalEuler.AsVector4(), static (node, v) => ((Node)node).LocalEuler = v.AsVector3(), 3);

    public static MemberAccess Scale { get; } =
        new(static node => ((Node)node).LocalScale.AsVector4(), static (node, v) => ((Node)node).LocalScale = v.AsVector3(), 3);

    public static MemberAccess Active { get; } =
        new(static node => FromBool(((Node)node).Active), static (node, v) => ((Node)node).Active = ToBool(v), 1);

    /// <summary>
    /// The authored member or settable public property of that name, in any case; null unless it is made of numbers.
    /// </summary>
    public static MemberAccess? Find(Type owner, string name) =>
        Known.GetOrAdd((owner, name.ToLowerInvariant()), static key => Search(key.Owner, key.Name));

    /// <summary>
    /// Authored members come first and win over a property of the same name. The query is lazy and
    /// ends at the first name that matches, so if that member's type is unsupported the result is
    /// null and later matches are not tried.
    /// </summary>
    private static MemberAccess? Search(Type owner, string name) =>
        AuthoredMembers.Of(owner).Select(member => (member.Info, member.Type))
            .Concat(owner.GetProperties().Where(property => property.SetMethod is { IsPublic: true, IsStatic: false })
                .Select(property => (Info: (MemberInfo)property, Type: property.PropertyType)))
            .Where(member => member.Info.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
            .Select(member => Compile(member.Info, member.Type))
            .FirstOrDefault();

    /// <summary>
    /// A single number is read into all four components, 0.5 as (0.5, 0.5, 0.5, 0.5), but only X is
    /// written back. The width lets KeyTarget refuse an axis the member lacks: "w" is index 3, too
    /// high for a width of 3.
    /// </summary>
    private static MemberAccess? Compile(MemberInfo info, Type type) => type switch
    {
        _ when type == typeof(float) => Compile<float>(info, x => new Vector4(x), v => v.X, 1),
        _ when type == typeof(bool) => Compile<bool>(info, x => FromBool(x), v => ToBool(v), 1),
        _ when type == typeof(int) || type.IsEnum => Compile<int>(info, x => new Vector4(x), v => Maths.RoundToInt(v.X), 1),
        _ when type == typeof(Vector2) => Compile<Vector2>(info, x => x.AsVector4(), v => v.AsVector2(), 2),
        _ when type == typeof(Vector3) => Compile<Vector3>(info, x => x.AsVector4(), v => v.AsVector3(), 3),
        _ when type == typeof(Vector4) => Compile<Vector4>(info, x => x, v => v, 4),
        _ when type == typeof(Color) => Compile<Color>(info, x => x.ToVector(), v => Color.FromVector(v), 4),
        _ => null,
    };

    private static MemberAccess Compile<T>(
        MemberInfo info, Expression<Func<T, Vector4>> read, Expression<Func<Vector4, T>> write, int width)
    {
        ParameterExpression target = Expression.Parameter(typeof(object));
        ParameterExpression value = Expression.Parameter(typeof(Vector4));
        Expression member = Expression.MakeMemberAccess(Expression.Convert(target, info.DeclaringType!), info);
        // For an enum T is int, so the member's value must be converted before the reader accepts
        // it.
        Expression get = Expression.Invoke(read, Expression.Convert(member, typeof(T)));
        // Converts back to the member's own type, as an assignment of int to an enum member would
        // be rejected.
        Expression set = Expression.Assign(member, Expression.Convert(Expression.Invoke(write, value), member.Type));
        return new MemberAccess(
            Expression.Lambda<Func<object, Vector4>>(get, target).Compile(),
            Expression.Lambda<Action<object, Vector4>>(set, target, value).Compile(),
            width);
    }

    private static Vector4 FromBool(bool value) => value ? Vector4.One : Vector4.Zero;

    /// <summary>
    /// Blended values fall between 0 and 1: 0.5 gives true, 0.49 false.
    /// </summary>
    private static bool ToBool(Vector4 value) => value.X >= 0.5f;
}
