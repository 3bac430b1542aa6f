using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Something that remembers where it stands in its roster, so that leaving a long one needs no search.</summary>
internal interface IRostered
{
    int Place { get; set; }
}

/// <summary>What a walk does with each member of a roster.</summary>
internal interface IRosterVisit<in T>
{
    void Visit(T member);
}

/// <summary>
/// The things that a service steps. They may come and go during a walk; newcomers wait for the next one. A member can be
/// marked, for a walk of the marked alone that passes over the others without touching them.
/// </summary>
internal sealed class Roster<T> where T : class, IRostered
{
    private readonly List<T?> members = [];
    private readonly List<bool> marks = [];

    /// <summary>Closing them moves every member after the first, so that waits until they are a good share of the list.</summary>
    private int gaps;

    public void Add(T member)
    {
        if (!Holds(member))
        {
            member.Place = members.Count;
            members.Add(member);
            marks.Add(true);
        }
    }

    /// <summary>The next walk of the marked visits it, unless it has left by then.</summary>
    public void Mark(T member)
    {
        if (Holds(member))
        {
            marks[member.Place] = true;
        }
    }

    public void Remove(T member)
    {
        if (Holds(member))
        {
            (members[member.Place], marks[member.Place]) = (null, false);
            gaps++;
        }
    }

    /// <summary>
    /// One member's failure is logged and the walk goes on. The visit is a struct, so that each call is direct; a try is set
    /// up once for the members that follow a failure, not around each of them.
    /// </summary>
    public void Walk<TVisit>(TVisit visit) where TVisit : struct, IRosterVisit<T> => Walk(visit, markedOnly: false);

    /// <summary>Visits the marked members, each mark taken away just before its visit, which may mark it again.</summary>
    public void WalkMarked<TVisit>(TVisit visit) where TVisit : struct, IRosterVisit<T> => Walk(visit, markedOnly: true);

    private void Walk<TVisit>(TVisit visit, bool markedOnly) where TVisit : struct, IRosterVisit<T>
    {
        for (int next = 0, count = members.Count; next < count;)
        {
            try
            {
                for (; next < count; next++)
                {
                    if (markedOnly)
                    {
                        if (!marks[next])
                        {
                            continue;
                        }

                        marks[next] = false;
                    }

                    if (members[next] is { } member)
                    {
                        visit.Visit(member);
                    }
                }
            }
            catch (Exception exception)
            {
                next++;
                Log.Exception(exception);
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
        Span<bool> marked = CollectionsMarshal.AsSpan(marks);
        int kept = 0;
        for (int i = 0; i < places.Length; i++)
        {
            if (places[i] is { } member)
            {
                marked[kept] = marked[i];
                places[member.Place = kept++] = member;
            }
        }

        members.RemoveRange(kept, members.Count - kept);
        marks.RemoveRange(kept, marks.Count - kept);
        gaps = 0;
    }
}
