using System.Globalization;

namespace Server;

/// <summary>One of the record's maps that grow with play, such as its equipment. See <see cref="GrowingMember{T}"/>.</summary>
internal interface IGrowingMember
{
    string Name { get; }

    /// <summary>Puts the map itself into a request's copy of the record, to be changed there in place.</summary>
    void Lend(GDRole role);

    /// <summary>Puts that map, or an empty one, into the record, and gives the one that was there.</summary>
    object Swap(GDRole role, object? map);

    MemberChange Compare(GDRole role);

    /// <summary>Takes a committed change as the new saved state.</summary>
    void Keep(MemberChange change);

    /// <summary>Undoes whatever a request that failed did to the map.</summary>
    void Restore();

    DreeDocument Document();

    IEnumerable<(long Key, DreeValue Body)> Entries { get; }

    /// <summary>The digest of the saved entries' keys, which the role's head row carries.</summary>
    byte[] Keys { get; }

    void Load(IEnumerable<(long Key, DreeValue Body)> entries);
}

/// <summary>
/// A growing map that requests change in place, beside a copy of each entry as saved: a request costs a comparison of each
/// entry with its copy, and is converted and saved only for the entries that it touched. The entries stay in key order.
/// </summary>
internal sealed class GrowingMember<T>(string name) : IGrowingMember where T : class
{
    private readonly System.Reflection.FieldInfo field = typeof(GDRole).GetField(name)!;

    private Dictionary<long, T> live = [];
    private Dictionary<long, (T Copy, DreeValue Body)> saved = [];

    public string Name => name;

    public byte[] Keys { get; private set; } = Checksum.OfKeys([]);

    public IEnumerable<(long Key, DreeValue Body)> Entries =>
        saved.OrderBy(entry => entry.Key).Select(entry => (entry.Key, entry.Value.Body));

    public void Lend(GDRole role) => field.SetValue(role, live);

    public object Swap(GDRole role, object? map)
    {
        var was = field.GetValue(role)!;
        field.SetValue(role, map ?? new Dictionary<long, T>());
        return was;
    }

    public MemberChange Compare(GDRole role)
    {
        var left = (Dictionary<long, T>)field.GetValue(role)!;
        var change = new MemberChange(name) { Left = left, Reorders = left != live };
        var (touched, added, previous) = (new Dictionary<long, T>(), new List<long>(), long.MinValue);
        foreach (var (key, value) in left)
        {
            change.Reorders |= key <= previous;
            previous = key;
            if (!saved.TryGetValue(key, out var old))
            {
                touched[key] = value;
                added.Add(key);
            }
            else if (!Likeness<T>.Same(value, old.Copy))
            {
                touched[key] = value;
                change.Before[key.ToString(CultureInfo.InvariantCulture)] = old.Body;
            }
        }

        if (left.Count - added.Count < saved.Count)
        {
            change.Removed.AddRange(saved.Keys.Where(key => !left.ContainsKey(key)).Order());
            change.Removed.ForEach(key => change.Before[key.ToString(CultureInfo.InvariantCulture)] = saved[key].Body);
            change.Reorders = true;
        }

        change.After = DreeUtils.O2Q(touched).AsDocument!;
        change.ChangesKeys = added.Count + change.Removed.Count > 0;
        change.Keys = change.ChangesKeys ? Checksum.Toggled(Keys, KeysOf(added.Concat(change.Removed))) : Keys;
        return change;
    }

    public void Keep(MemberChange change)
    {
        Keys = change.Keys;
        change.Removed.ForEach(key => saved.Remove(key));
        foreach (var (key, body) in change.After)
        {
            saved[RoleRecord.KeyOf(key)] = (DreeUtils.Q2O<T>(body)!, body);
        }

        live = (Dictionary<long, T>)change.Left!;
        if (change.Reorders)
        {
            live = new Dictionary<long, T>(live.OrderBy(entry => entry.Key));
        }
    }

    public void Restore()
    {
        var kept = live.Keys.Count(saved.ContainsKey);
        var spoilt = live.Where(entry => saved.TryGetValue(entry.Key, out var old) && !Likeness<T>.Same(entry.Value, old.Copy))
            .Select(entry => entry.Key).ToList();

        // In place, so that each entry keeps its position.
        spoilt.ForEach(key => live[key] = DreeUtils.Q2O<T>(saved[key].Body)!);
        if (kept < live.Count || kept < saved.Count)
        {
            live = saved.OrderBy(entry => entry.Key).ToDictionary(
                entry => entry.Key, entry => live.GetValueOrDefault(entry.Key) ?? DreeUtils.Q2O<T>(entry.Value.Body)!);
        }
    }

    public DreeDocument Document() =>
        [.. Entries.Select(entry => new DreeElement(entry.Key.ToString(CultureInfo.InvariantCulture), entry.Body))];

    public void Load(IEnumerable<(long Key, DreeValue Body)> entries)
    {
        saved = entries.OrderBy(entry => entry.Key)
            .ToDictionary(entry => entry.Key, entry => (DreeUtils.Q2O<T>(entry.Body)!, entry.Body));
        live = saved.ToDictionary(entry => entry.Key, entry => DreeUtils.Q2O<T>(entry.Value.Body)!);
        Keys = Checksum.OfKeys(KeysOf(saved.Keys));
    }

    /// <summary>An entry's key as its head row covers it: the map's name and the key.</summary>
    private IEnumerable<object[]> KeysOf(IEnumerable<long> keys) => keys.Select(key => new object[] { name, key });
}
