using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Something that remembers where it stands in its roster, so that leaving a long one needs no search.</summary>
internal interface IRostered
{
    int Place { get; set; }
}

/// <summary>The things that a service steps. They may come and go during a walk; newcomers wait for the next one.</summary>
internal sealed class Roster<T> where T : class, IRostered
{
    private readonly List<T?> members = [];

    /// <summary>Closing them moves every member after the first, so that waits until they are a good share of the list.</summary>
    private int gaps;

    public void Add(T member)
    {
        if (!Holds(member))
        {
            member.Place = members.Count;
            members.Add(member);
        }
    }

    public void Remove(T member)
    {
        if (Holds(member))
        {
            members[member.Place] = null;
            gaps++;
        }
    }

    /// <summary>One member's failure is logged and the walk goes on.</summary>
    public void Walk(Action<T> visit)
    {
        for (int i = 0, count = members.Count; i < count; i++)
        {
            if (members[i] is { } member)
            {
                Log.Guard(visit, member);
            }
        }

        if (gaps > 0 && gaps >= members.Count / 4)
        {
            CloseGaps();
        }
    }

    private bool Holds(T member) => member.Place < members.Count && members[member.Place] == member;

    private void CloseGaps()
    {
        Span<T?> places = CollectionsMarshal.AsSpan(members);
        int kept = 0;
        foreach (T? member in places)
        {
            if (member is not null)
            {
                places[member.Place = kept++] = member;
            }
        }

        members.RemoveRange(kept, members.Count - kept);
        gaps = 0;
    }
}
