using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Testing;

/// <summary>
/// Makes the client forget that it has run. <see cref="Note"/> takes every static field of the client's assemblies, and the
/// objects and collections behind them; each <see cref="Reset"/> puts all of that back, as if the process were new.
/// </summary>
/// <remarks>
/// A project whose tests share the client notes it from a module initializer, so before any of its tests has run, whatever
/// their order; each <see cref="Stage"/> then starts from it.
/// </remarks>
public static class ProcessState
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const string BaseLibraries = "Veltra";

    private static readonly string[] ClientAssemblies = [BaseLibraries, "plix", "Protocol", "Common", "BattleField", "Zelmir", "App"];

    private static readonly HashSet<object> Noted = new(ReferenceEqualityComparer.Instance);
    private static readonly List<Action> Restorers = [];
    private static Assembly[] assemblies = [];
    private static Assembly? baseLibraries;

    public static bool IsNoted { get; private set; }

    /// <summary>Takes the process as it is now as the clean state, once, with those of the client's assemblies that the
    /// test project has.</summary>
    public static void Note()
    {
        if (IsNoted)
        {
            throw new InvalidOperationException("The clean state of the process has already been noted.");
        }

        IsNoted = true;
        assemblies = [.. ClientAssemblies.Select(Loaded).OfType<Assembly>()];
        baseLibraries = assemblies.FirstOrDefault(assembly => assembly.GetName().Name == BaseLibraries);
        foreach (var type in assemblies.SelectMany(assembly => assembly.GetTypes()).Where(HoldsClientState))
        {
            NoteFields(type.GetFields(Declared | BindingFlags.Static), null);
        }
    }

    /// <summary>Puts back what <see cref="Note"/> took; without a note there is nothing to put back.</summary>
    public static void Reset() => Restorers.ForEach(restore => restore());

    private static Assembly? Loaded(string name)
    {
        try
        {
            return Assembly.Load(name);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
    }

    // Of the base libraries only the connection has state; the rest holds caches, which the server's threads share.
    private static bool HoldsClientState(Type type) =>
        assemblies.Contains(type.Assembly) && !type.ContainsGenericParameters
        && !type.IsDefined(typeof(CompilerGeneratedAttribute))
        && (type.Assembly != baseLibraries || type.Namespace?.StartsWith("Veltra.K9v") == true);

    private static void NoteFields(FieldInfo[] fields, object? owner)
    {
        foreach (var field in fields.Where(field => !field.IsLiteral))
        {
            var value = field.GetValue(owner);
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

        for (var type = value.GetType(); type is not null && HoldsClientState(type); type = type.BaseType)
        {
            NoteFields(type.GetFields(Declared | BindingFlags.Instance), value);
        }
    }

    private static void NoteCollection(IEnumerable collection)
    {
        if (collection is IDictionary { IsReadOnly: false } map)
        {
            var entries = map.Keys.Cast<object>().Select(key => (Key: key, Value: map[key])).ToList();
            Refill(map.Clear, entries, entry => map.Add(entry.Key, entry.Value));
        }
        else if (collection is IList { IsFixedSize: false } list)
        {
            Refill(list.Clear, [.. list.Cast<object?>()], item => list.Add(item));
        }
        else if (!collection.Cast<object?>().Any() && collection.GetType().GetMethod("Clear", []) is { } clear)
        {
            Restorers.Add(() => clear.Invoke(collection, null));
        }
    }

    private static void Refill<T>(Action clear, List<T> items, Action<T> add) => Restorers.Add(() =>
    {
        clear();
        items.ForEach(add);
    });
}
