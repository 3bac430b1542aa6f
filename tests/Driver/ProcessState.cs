/*
 * Restores static state by reflection, through a list of undo actions built once. Reset starts
 * from the static fields; NoteFields and NoteContents then call each other to follow instance
 * fields deeper, adding to Restorers, which runs in the order it was filled. The first call fixes
 * the baseline, so it has to come before the client has changed anything.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Testing;

/// <summary>
/// Makes the client forget that it has run. The first call notes every static field of its assemblies, and the objects and
/// collections behind them; each later call puts all of that back, as if the process were new.
/// </summary>
public static class ProcessState
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// HoldsClientState singles out the first entry by index, so that one must stay first.
    /// </summary>
    private static readonly Assembly[] Assemblies =
        [.. new[] { "Veltra", "plix", "Protocol", "Common", "BattleField", "Zelmir", "App" }.Select(Assembly.Load)];

    /// <summary>
    /// Compares by identity, so equal but distinct objects are each noted, and cycles end.
    /// </summary>
    private static readonly HashSet<object> Noted = new(ReferenceEqualityComparer.Instance);
    private static readonly List<Action> Restorers = [];

    public static void Reset()
    {
        if (Restorers.Count == 0)
        {
            foreach (var type in Assemblies.SelectMany(assembly => assembly.GetTypes()).Where(HoldsClientState))
            {
                NoteFields(type.GetFields(Declared | BindingFlags.Static), null);
            }
        }

        Restorers.ForEach(restore => restore());
    }

    // Of the base libraries only the connection has state; the rest holds caches, which the server's threads share.
    private static bool HoldsClientState(Type type) =>
        Assemblies.Contains(type.Assembly) && !type.ContainsGenericParameters
        && !type.IsDefined(typeof(CompilerGeneratedAttribute))
        && (type.Assembly != Assemblies[0] || type.Namespace?.StartsWith("Veltra.K9v") == true);

    private static void NoteFields(FieldInfo[] fields, object? owner)
    {
        foreach (var field in fields.Where(field => !field.IsLiteral))
        {
            var value = field.GetValue(owner);
            // A readonly field keeps its object, so only that object's contents are noted.
            if (!field.IsInitOnly)
            {
                Restorers.Add(() => field.SetValue(owner, value));
            }

            NoteContents(value);
        }
    }

    private static void NoteContents(object? value)
    {
        if (value is null or ValueType or string or Delegate || !Noted.Add(value))
        {
            return;
        }

        if (value is IEnumerable collection)
        {
            NoteCollection(collection);
        }

        // Reflection leaves a base class's private fields out of a derived type's, so each level
        // is read in turn.
        for (var type = value.GetType(); type is not null && HoldsClientState(type); type = type.BaseType)
        {
            NoteFields(type.GetFields(Declared | BindingFlags.Instance), value);
        }
    }

    private static void NoteCollection(IEnumerable collection)
    {
        if (collection is IDictionary { IsReadOnly: false } map)
        {
            // Copies the pairs, since the live map will change; keys and values are not themselves
            // walked.
            var entries = map.Keys.Cast<object>().Select(key => (Key: key, Value: map[key])).ToList();
            Refill(map.Clear, entries, entry => map.Add(entry.Key, entry.Value));
        }
        else if (collection is IList { IsFixedSize: false } list)
        {
            Refill(list.Clear, [.. list.Cast<object?>()], item => list.Add(item));
        }
        else if (!collection.Cast<object?>().Any() && collection.GetType().GetMethod("Clear", []) is { } clear)
        {
            // A HashSet, for one, is neither map nor list; it was empty when noted, so clearing it
            // is enough.
            Restorers.Add(() => clear.Invoke(collection, null));
        }
    }

    /// <summary>
    /// Refills the same instance, in the noted order, so that whatever still refers to it sees the
    /// old contents.
    /// </summary>
    private static void Refill<T>(Action clear, List<T> items, Action<T> add) => Restorers.Add(() =>
    {
        clear();
        items.ForEach(add);
    });
}
