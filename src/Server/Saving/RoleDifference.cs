namespace Server;

/// <summary>What the client merges to get the next record: absent is unchanged, Null removes, a list replaces.</summary>
public static class RoleDifference
{
    private const string Energy = "energy";
    private const string EnergyTime = "lastEnergyRecoverTime";
    private const string DailyCounters = "dailyCounter";

    /// <summary>The members whose change events fire during the merge; their handlers must find the rest in place.</summary>
    private static readonly HashSet<string> Announced =
        [.. typeof(GDRole).GetProperties().Select(property => char.ToLowerInvariant(property.Name[0]) + property.Name[1..])];

    public static DreeDocument Between(GDRole before, GDRole after) =>
        Between(DreeUtils.O2Q(before).AsDocument!, DreeUtils.O2Q(after).AsDocument!);

    internal static DreeDocument Between(DreeDocument before, DreeDocument after)
    {
        var changes = Compare(before, after);

        // The client advances energy and restarts daily counters by itself, so its copies of them are overwritten whole.
        if (changes.Contains(Energy) || changes.Contains(EnergyTime))
        {
            changes[Energy] = after[Energy];
            changes[EnergyTime] = after[EnergyTime];
        }

        if (changes.GetDocument(DailyCounters) is { } counters)
        {
            counters.ToList().ForEach(counter => counters[counter.name] = after.GetDocument(DailyCounters)?[counter.name]);
        }

        return [.. changes.OrderBy(member => Announced.Contains(member.name))];
    }

    /// <summary>
    /// Whether the two have the same binary form. Values of one kind are compared as they are: encoding every member of the
    /// record for each request made the comparison the dearest part of a request, and side by side the requests queued for
    /// the few encoders that all threads share. A time is kept to the millisecond, so it is compared as encoded.
    /// </summary>
    internal static bool Same(DreeValue a, DreeValue b) => a.Type != b.Type ? SameEncoded(a, b) : a.Type switch
    {
        DreeTypes.Null => true,
        DreeTypes.Int => a.AsInt == b.AsInt,
        DreeTypes.Long => a.AsLong == b.AsLong,
        DreeTypes.Float => BitConverter.SingleToInt32Bits(a.AsFloat) == BitConverter.SingleToInt32Bits(b.AsFloat),
        DreeTypes.Double => BitConverter.DoubleToInt64Bits(a.AsDouble) == BitConverter.DoubleToInt64Bits(b.AsDouble),
        DreeTypes.String => string.Equals(a.AsString, b.AsString, StringComparison.Ordinal),
        DreeTypes.Boolean => a.AsBoolean == b.AsBoolean,
        DreeTypes.Binary => a.AsBinary.AsSpan().SequenceEqual(b.AsBinary),
        DreeTypes.Array => SameItems(a.AsArray!, b.AsArray!),
        DreeTypes.Document => SameMembers(a.AsDocument!, b.AsDocument!),
        _ => SameEncoded(a, b),
    };

    private static bool SameEncoded(DreeValue a, DreeValue b) => DreeUtils.Q2D(a).AsSpan().SequenceEqual(DreeUtils.Q2D(b));

    private static bool SameItems(DreeArray a, DreeArray b) => a.Count == b.Count && a.Zip(b).All(pair => Same(pair.First, pair.Second));

    private static bool SameMembers(DreeDocument a, DreeDocument b) => a.Count == b.Count
        && a.Zip(b).All(pair => pair.First.name == pair.Second.name && Same(pair.First.value, pair.Second.value));

    private static DreeDocument Compare(DreeDocument before, DreeDocument after)
    {
        var removed = before.Where(old => !after.Contains(old.name));
        DreeDocument changes = [.. removed.Select(gone => new DreeElement(gone.name, null))];
        foreach (var (name, value) in after)
        {
            var old = before[name];
            if (old is DreeDocument oldInner && value is DreeDocument inner)
            {
                changes.Merge(name, Compare(oldInner, inner) is { Count: > 0 } nested ? nested : null);
            }
            else if (old == null || !Same(old, value))
            {
                changes[name] = value;
            }
        }

        return changes;
    }
}
