/*
 * Builds one comparer for each type T on first use and keeps it in a static field, so the choice
 * by reflection is made once for each type and later calls only run a delegate. Build picks the
 * comparer; classes get a compiled expression, and collections go to the helpers in the
 * non-generic class. Both reach the parts inside through the Same field of the part's own type, so
 * a comparison descends until it meets a plain value or the fallback on the saved form.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Server;

/// <summary>
/// Tells whether two records' parts would be saved alike, member by member and without saving either: maps and lists
/// compare in order, numbers by their bits. A part that it cannot take apart compares by its saved bytes.
/// </summary>
internal static class Likeness<T>
{
    public static readonly Func<T, T, bool> Same = Build();

    private static Func<T, T, bool> Build()
    {
        var type = typeof(T);
        if (type == typeof(float))
        {
            // By bits, a NaN equals the same NaN, while 0 and -0 differ; the == operator would say
            // the opposite of both.
            Func<float, float, bool> bitwise = (a, b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);
            // The compiler knows no conversion from this delegate to one of T, so the cast goes
            // through object; it holds because T is float here.
            return (Func<T, T, bool>)(object)bitwise;
        }

        if (type == typeof(double))
        {
            Func<double, double, bool> bitwise = (a, b) => BitConverter.DoubleToInt64Bits(a) == BitConverter.DoubleToInt64Bits(b);
            return (Func<T, T, bool>)(object)bitwise;
        }

        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal))
        {
            return EqualityComparer<T>.Default.Equals;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            return Through(nameof(Likeness.SameMaps), type.GenericTypeArguments);
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return Through(nameof(Likeness.SameLists), type.GenericTypeArguments);
        }

        // Only public fields are compared member by member, so a class with public properties, or
        // one whose subclass could add fields, takes the fallback.
        return type.IsClass && type.IsSealed && type.GetProperties().Length == 0 ? MemberWise(type) : BySavedBytes;
    }

    private static Func<T, T, bool> Through(string helper, Type[] arguments) => (Func<T, T, bool>)typeof(Likeness)
        .GetMethod(helper, BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public)!
        .MakeGenericMethod(arguments)
        .CreateDelegate(typeof(Func<T, T, bool>));

    private static Func<T, T, bool> MemberWise(Type type)
    {
        var (a, b) = (Expression.Parameter(type, "a"), Expression.Parameter(type, "b"));
        Expression all = Expression.Constant(true);
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // The expression reads this field when it runs, not while it is built, so a class that
            // holds its own type does not need its comparer before it exists.
            var same = typeof(Likeness<>).MakeGenericType(field.FieldType).GetField(nameof(Same))!;
            var (mine, theirs) = (Expression.Field(a, field), Expression.Field(b, field));
            var compared = Expression.Invoke(Expression.Field(null, same), mine, theirs);
            all = Expression.AndAlso(all, compared);
        }

        var none = Expression.Constant(null);
        var bothNull = Expression.AndAlso(Expression.Equal(a, none), Expression.Equal(b, none));
        var bothThere = Expression.AndAlso(Expression.NotEqual(a, none), Expression.NotEqual(b, none));
        var trivially = Expression.OrElse(Expression.ReferenceEqual(a, b), bothNull);
        // The null test must stand before the fields, since AndAlso then skips reading them from a
        // null.
        var body = Expression.OrElse(trivially, Expression.AndAlso(bothThere, all));
        return Expression.Lambda<Func<T, T, bool>>(body, a, b).Compile();
    }

    private static bool BySavedBytes(T a, T b) => RoleDifference.Same(DreeUtils.O2Q(a), DreeUtils.O2Q(b));
}

/// <summary>The helpers of <see cref="Likeness{T}"/> for collections.</summary>
internal static class Likeness
{
    internal static bool SameMaps<TKey, TValue>(Dictionary<TKey, TValue>? a, Dictionary<TKey, TValue>? b) where TKey : notnull
    {
        if (ReferenceEquals(a, b))
        {
            return true;
        }

        if (a == null || b == null || a.Count != b.Count)
        {
            return false;
        }

        using var other = b.GetEnumerator();
        foreach (var (key, value) in a)
        {
            // The counts are equal, so this enumerator cannot run out first. Keys 1, 2 against 2,
            // 1 differ at the first step.
            other.MoveNext();
            if (!Likeness<TKey>.Same(key, other.Current.Key) || !Likeness<TValue>.Same(value, other.Current.Value))
            {
                return false;
            }
        }

        return true;
    }

    internal static bool SameLists<TItem>(List<TItem>? a, List<TItem>? b)
    {
        if (ReferenceEquals(a, b))
        {
            return true;
        }

        // A null list differs from an empty one.
        if (a == null || b == null || a.Count != b.Count)
        {
            return false;
        }

        for (var i = 0; i < a.Count; i++)
        {
            if (!Likeness<TItem>.Same(a[i], b[i]))
            {
                return false;
            }
        }

        return true;
    }
}
