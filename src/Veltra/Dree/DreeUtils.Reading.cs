/*
 * Fills objects from value trees (Q2O), bytes (D2O) and JSON text (J2O). Trees go through
 * TreeObjectReader and bytes through BytesObjectReader, each with the TypeShape of the target;
 * JSON text is first parsed into a tree and then read as one. The overloads differ in where the
 * target type comes from: an argument, the object's runtime type or T. The alias map caches the
 * members of a type by document name, for all threads.
 */
using System.Collections.Concurrent;
using Veltra.Reflect;

namespace Veltra.Dree;

// The readers merge into the object they are given: nested objects, maps and lists are kept and filled. With override_,
// the members or entries of that top object are made anew instead.
public static partial class DreeUtils
{
    /// <summary>
    /// Two threads may build the same map at once; GetOrAdd stores one and gives it to both.
    /// </summary>
    private static readonly ConcurrentDictionary<TypeInfo, Dictionary<string, PropInfo>> aliasMap = new();

    /// <summary>A type's members by the name they have in documents.</summary>
    public static IReadOnlyDictionary<string, PropInfo> GetAliasMap(TypeInfo ti) => aliasMap.GetOrAdd(ti, MakeAliasMap);

    public static object? Q2O(DreeValue? v, object? obj, Type t, bool override_ = false) =>
        v == null ? null : new TreeObjectReader().Read(v, obj, TypeShape.Of(t), override_);

    /// <summary>
    /// The type is taken from the object, so obj must not be null on entry; a null tree sets it to
    /// null.
    /// </summary>
    public static void Q2O(DreeValue? v, ref object? obj, bool override_ = false) => obj = Q2O(v, obj, obj!.GetType(), override_);

    public static void Q2O<T>(DreeValue? v, ref T? obj, bool override_ = false) =>
        obj = Cast<T>(Q2O(v, obj, typeof(T), override_));

    public static T? Q2O<T>(DreeValue? v, bool override_ = false) => Cast<T>(Q2O(v, null, typeof(T), override_));

    public static object? D2O(BytesDecoder decoder, object? obj, Type t, bool override_ = false) =>
        new BytesObjectReader(decoder).Read(obj, TypeShape.Of(t), override_);

    public static object? D2O(byte[]? v, object? obj, Type t, bool override_ = false)
    {
        if (v == null)
        {
            return null;
        }

        using var decoder = BytesDecoder.Get(v);
        return D2O(decoder, obj, t, override_);
    }

    public static void D2O(byte[]? v, ref object? obj, bool override_ = false) => obj = D2O(v, obj, obj!.GetType(), override_);

    public static void D2O<T>(byte[]? v, ref T? obj, bool override_ = false) =>
        obj = Cast<T>(D2O(v, obj, typeof(T), override_));

    public static T? D2O<T>(byte[]? v, bool override_ = false) => Cast<T>(D2O(v, null, typeof(T), override_));

    public static void J2O(string v, ref object? obj, bool override_ = false) => Q2O(J2Q(v), ref obj, override_);

    public static void J2O<T>(string v, ref T? obj, bool override_ = false) => Q2O(J2Q(v), ref obj, override_);

    public static T? J2O<T>(string v, bool override_ = false) => Q2O<T>(J2Q(v), override_);

    /// <summary>
    /// A null result becomes default, so a null input gives 0 for T = int, where a plain cast would
    /// throw.
    /// </summary>
    private static T? Cast<T>(object? result) => result == null ? default : (T)result;

    private static Dictionary<string, PropInfo> MakeAliasMap(TypeInfo ti)
    {
        var map = new Dictionary<string, PropInfo>(ti.props.Count);
        foreach (var member in ti.props)
        {
            // If two members share a document name, the later one in props wins.
            map[DreePropAttribute.NameOf(member)] = member;
        }

        return map;
    }
}
