namespace Server;

/// <summary>What a request did to a role's record, and the difference that tells the client.</summary>
internal sealed record RecordChange(DreeDocument Head, bool HeadChanged, MemberChange[] Members, DreeDocument Difference)
{
    /// <summary>Whether the request added or removed an entry of a growing map, which the head row's keys cover.</summary>
    public bool ChangesKeys => Members.Any(member => member.ChangesKeys);

    /// <summary>The keys of the growing maps after the request, as the head row carries them.</summary>
    public byte[] Keys => RoleRecord.KeysOf(Members.Select(member => member.Keys));
}

/// <summary>
/// A role's record as it was last committed, in parts: a head of everything whose size the tables bound, and the maps
/// that grow with play. A request is lent the maps themselves, so that its cost follows what it touched there.
/// </summary>
internal sealed class RoleRecord
{
    /// <summary>The maps that grow with play, by their names in the record.</summary>
    public static readonly string[] GrowingNames = ["equipments", "weapons", "weaponBags"];

    private readonly IGrowingMember[] members =
    [
        new GrowingMember<GDEquipment>(GrowingNames[0]),
        new GrowingMember<GDWeapon>(GrowingNames[1]),
        new GrowingMember<GDWeaponBag>(GrowingNames[2]),
    ];

    /// <summary>The record without its growing maps, which stand in it empty. Empty until the role's first commit.</summary>
    public DreeDocument Head { get; private set; } = [];

    public bool IsEmpty => Head.Count == 0;

    public IReadOnlyList<IGrowingMember> Members => members;

    /// <summary>The digests of each growing map's saved keys, in the order of the names, as the head row carries them.</summary>
    public byte[] Keys => KeysOf(members.Select(member => member.Keys));

    /// <summary>Splits a whole record, as older saves hold it.</summary>
    public static RoleRecord From(DreeDocument whole)
    {
        var record = new RoleRecord();
        var head = new DreeDocument(whole.Count);
        foreach (var (name, value) in whole)
        {
            var member = record.members.FirstOrDefault(member => member.Name == name);
            head[name] = member == null ? value : new DreeDocument();
            member?.Load((value as DreeDocument ?? []).Select(entry => (KeyOf(entry.name), entry.value)));
        }

        record.Head = head;
        return record;
    }

    public void Load(DreeDocument head, Func<string, IEnumerable<(long Key, DreeValue Body)>> entriesOf)
    {
        Head = head;
        Array.ForEach(members, member => member.Load(entriesOf(member.Name)));
    }

    /// <summary>A copy of the record for a request to change, with the growing maps lent to it.</summary>
    public GDRole Open()
    {
        var role = IsEmpty ? new GDRole() : DreeUtils.Q2O<GDRole>(Head)!;
        Array.ForEach(members, member => member.Lend(role));
        return role;
    }

    public GDRole CopyWhole() => DreeUtils.Q2O<GDRole>(Whole())!;

    /// <summary>The whole record, as the client holds it.</summary>
    public DreeDocument Whole() => With(Head, members.Select(member => member.Document()));

    public RecordChange Compare(GDRole role)
    {
        var head = HeadOf(role);
        var changes = Array.ConvertAll(members, member => member.Compare(role));
        var before = IsEmpty ? [] : With(Head, changes.Select(change => change.Before));
        var difference = RoleDifference.Between(before, With(head, changes.Select(change => change.After)));
        var headChanged = IsEmpty || difference.Any(member => !GrowingNames.Contains(member.name));
        return new RecordChange(head, headChanged, changes, difference);
    }

    public void Keep(RecordChange change)
    {
        Head = change.Head;
        for (var i = 0; i < members.Length; i++)
        {
            members[i].Keep(change.Members[i]);
        }
    }

    public void Restore() => Array.ForEach(members, member => member.Restore());

    /// <summary>The digests of the growing maps' keys, one after the other in the order of their names.</summary>
    public static byte[] KeysOf(IEnumerable<byte[]> digests) => [.. digests.SelectMany(digest => digest)];

    /// <summary>An entry's key, from its name in a document.</summary>
    public static long KeyOf(string name) => long.Parse(name, System.Globalization.CultureInfo.InvariantCulture);

    private static DreeDocument With(DreeDocument head, IEnumerable<DreeDocument> parts)
    {
        DreeDocument whole = [.. head];
        foreach (var (name, part) in GrowingNames.Zip(parts))
        {
            whole[name] = part;
        }

        return whole;
    }

    /// <summary>The record's saved form, with the growing maps left empty.</summary>
    private DreeDocument HeadOf(GDRole role)
    {
        var lent = members.Select(member => member.Swap(role, null)).ToArray();
        try
        {
            return DreeUtils.O2Q(role).AsDocument!;
        }
        finally
        {
            for (var i = 0; i < members.Length; i++)
            {
                members[i].Swap(role, lent[i]);
            }
        }
    }
}
