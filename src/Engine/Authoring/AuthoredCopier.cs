/*
 * Carries the authored member values of one object over to its clone. CopyMembers walks the
 * members that AuthoredMembers lists, and Copy decides for each value whether it is shared,
 * redirected or copied deeply, calling CopyMembers again for nested authored objects. The caller
 * supplies the map from originals to clones, which is only read here.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Copies authored members for a clone.</summary>
internal static class AuthoredCopier
{
    private static readonly ConcurrentDictionary<Type, bool> CopiedByMember = new();
    private static readonly ConcurrentDictionary<Type, MemberCopier[]> Copiers = new();

    /// <summary>
    /// The target must have the source's type or one derived from it, since the members are looked
    /// up on the source.
    /// </summary>
    public static void CopyMembers(object source, object target, Dictionary<SceneObject, SceneObject> copies)
    {
        foreach (MemberCopier member in Copiers.GetOrAdd(source.GetType(), MakeCopiers))
        {
            member.Set(target, Copy(member.Get(source), copies));
        }
    }

    private static MemberCopier[] MakeCopiers(Type type) =>
        Array.ConvertAll(AuthoredMembers.Of(type), member => new MemberCopier(member));

    private static object? Copy(object? value, Dictionary<SceneObject, SceneObject> copies)
    {
        switch (value)
        {
            case null or string or Asset:
                return value;
            case SceneObject reference:
                // A reference to something that was cloned along is redirected to its clone; one
                // that points outside keeps its target.
                return copies.GetValueOrDefault(reference, reference);
            case Array array:
                return CopyElements(array, (Array)array.Clone(), copies);
            case IDictionary map:
                return CopyEntries(map, (IDictionary)New(map), copies);
            // Only a List<> gets here; another kind of list falls through and is shared unless its
            // class is marked.
            case IList list when AuthoredMembers.ElementOf(list.GetType()) is not null:
                return CopyElements(list, (IList)New(list), copies);
        }

        // Unmarked types and those marked as Shared are handed over as they are; a boxed number or
        // plain struct ends here.
        if (!CopiedByMember.GetOrAdd(value.GetType(), static type => type.GetCustomAttribute<AuthoredAttribute>() is { Shared: false }))
        {
            return value;
        }

        object copy = New(value);
        CopyMembers(value, copy, copies);
        return copy;
    }

    /// <summary>
    /// Needs a constructor without parameters, which may be private; without one a class throws.
    /// </summary>
    private static object New(object like) => Activator.CreateInstance(like.GetType(), nonPublic: true)!;

    private static IList CopyElements(IList source, IList target, Dictionary<SceneObject, SceneObject> copies)
    {
        for (int i = 0; i < source.Count; i++)
        {
            // An array has its full length already, so its slots are overwritten; a new list is
            // empty and must grow.
            if (target.IsFixedSize)
            {
                target[i] = Copy(source[i], copies);
            }
            else
            {
                target.Add(Copy(source[i], copies));
            }
        }

        return target;
    }

    private static IDictionary CopyEntries(IDictionary source, IDictionary target, Dictionary<SceneObject, SceneObject> copies)
    {
        foreach (DictionaryEntry entry in source)
        {
            // Keys are not copied, only values.
            target.Add(entry.Key, Copy(entry.Value, copies));
        }

        return target;
    }
}
