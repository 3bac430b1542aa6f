namespace Server;

/// <summary>What a request did to one of the record's growing maps: the entries that it added, changed or removed.</summary>
internal sealed class MemberChange(string name)
{
    public string Name => name;

    /// <summary>The saved form of the entries that were changed or removed, before the request.</summary>
    public DreeDocument Before { get; } = [];

    /// <summary>The entries that were added or changed, in the map's order.</summary>
    public DreeDocument After { get; set; } = [];

    public List<long> Removed { get; } = [];

    /// <summary>The digest of the map's keys after the request.</summary>
    public byte[] Keys { get; set; } = [];

    /// <summary>Whether the request added or removed an entry, and so changed <see cref="Keys"/>.</summary>
    public bool ChangesKeys { get; set; }

    /// <summary>The map that the request left, which may be another than the one it was lent.</summary>
    public object? Left { get; set; }

    /// <summary>Whether the map must be laid out anew in the order of its keys.</summary>
    public bool Reorders { get; set; }
}
