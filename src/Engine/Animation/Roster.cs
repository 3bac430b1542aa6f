namespace Engine;

/// <summary>The things that a service steps. They may come and go during a walk; newcomers wait for the next one.</summary>
internal sealed class Roster<T> where T : class
{
    private readonly List<T?> members = [];

    public void Add(T member) => members.Add(member);

    public void Remove(T member)
    {
        if (members.IndexOf(member) is var index and >= 0)
        {
            members[index] = null;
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

        members.RemoveAll(static member => member is null);
    }
}
