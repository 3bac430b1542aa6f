/*
 * Enter files a component under each hook it has, and Run calls one hook on its list. New entries
 * wait in newcomers until a pass begins, so hooks can enter components without disturbing the loop
 * over entries. Nothing is removed by a call: an entry lapses once its component's Spell differs
 * from the one noted on entry, and the next pass drops it.
 */
namespace Engine;

/// <summary>Calls the start and per-frame hooks of the running components.</summary>
internal sealed class Ticker
{
    private readonly TickList starting = new(Hooks.Started);
    private readonly TickList[] lists = [new(Hooks.FixedStepped), new(Hooks.Updated), new(Hooks.LateUpdated)];

    public void Enter(Component component, Hooks hooks, bool started)
    {
        if (!started && hooks.HasFlag(Hooks.Started))
        {
            starting.Add(component);
        }

        foreach (TickList list in lists)
        {
            if ((hooks & list.Hook) != 0)
            {
                list.Add(component);
            }
        }
    }

    /// <summary>Also starts the components that those start hooks enable.</summary>
    public void RunStarts()
    {
        // A start hook may enter more components, hence the loop. Forgetting the pass keeps a
        // start from being called again.
        while (starting.HasNewcomers)
        {
            starting.Run();
            starting.ForgetRun();
        }
    }

    public void Run(Hooks hook)
    {
        // Components entered since the last pass get their start before their first call of this
        // hook.
        RunStarts();
        foreach (TickList list in lists)
        {
            if (list.Hook == hook)
            {
                list.Run();
            }
        }
    }

    /// <summary>Components by execution order, then by arrival. One that arrives during a pass waits for the next.</summary>
    private sealed class TickList(Hooks hook)
    {
        private readonly List<Entry> entries = [];
        private readonly List<Entry> newcomers = [];

        public Hooks Hook => hook;

        public bool HasNewcomers => newcomers.Count > 0;

        public void Add(Component component) => newcomers.Add(new Entry(component, component.Spell));

        public void ForgetRun() => entries.Clear();

        public void Run()
        {
            Admit();
            int kept = 0;
            for (int i = 0; i < entries.Count; i++)
            {
                Entry entry = entries[i];
                // Lapsed entries are skipped and the rest move down over them. With A, B, C and a
                // lapsed B, C moves to index 1, kept ends at 2 and one entry is cut off the end.
                if (entry.Component.Spell == entry.Spell)
                {
                    entries[kept++] = entry;
                    entry.Component.Call(hook);
                }
            }

            entries.RemoveRange(kept, entries.Count - kept);
        }

        private void Admit()
        {
            foreach (Entry entry in newcomers)
            {
                int place = entries.Count;
                // Searching from the end with a strict comparison keeps arrival order among
                // equals: a newcomer of order 0 enters 0, 5, 5 at index 1. Later changes of Order
                // do not move an entry.
                while (place > 0 && entries[place - 1].Component.Order > entry.Component.Order)
                {
                    place--;
                }

                entries.Insert(place, entry);
            }

            newcomers.Clear();
        }
    }

    private readonly record struct Entry(Component Component, int Spell);
}
