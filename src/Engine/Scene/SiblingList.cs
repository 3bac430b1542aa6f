using System.Collections;

namespace Engine;

/// <summary>
/// The ordered nodes under one parent or at the top of a scene. Each node knows its slot, so that finding it does not
/// search, and taking it out leaves a hole that is only closed, for all holes at once, when the list is next read or has
/// more holes than nodes. Long lists of short-lived nodes thus cost nothing to shrink. A node is in one such list at most.
/// </summary>
internal sealed class SiblingList : IReadOnlyList<Node>
{
    private const int FirstCapacity = 4;

    private Node?[] slots = [];
    private int used;
    private int holes;
    private int version;

    public int Count => used - holes;

    public Node this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)Count, nameof(index));
            CloseHoles();
            return slots[index]!;
        }
    }

    public void Add(Node node)
    {
        if (used == slots.Length)
        {
            MakeRoom();
        }

        Place(used++, node);
        version++;
    }

    public void Insert(int index, Node node)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)index, (uint)Count, nameof(index));
        Add(node);
        CloseHoles();
        for (int slot = used - 1; slot > index; slot--)
        {
            Place(slot, slots[slot - 1]!);
        }

        Place(index, node);
    }

    /// <summary>-1 where the node is not in this list.</summary>
    public int IndexOf(Node node)
    {
        if (!Holds(node))
        {
            return -1;
        }

        CloseHoles();
        return node.SiblingSlot;
    }

    public bool Remove(Node node)
    {
        if (!Holds(node))
        {
            return false;
        }

        slots[node.SiblingSlot] = null;
        holes++;
        while (used > 0 && slots[used - 1] is null)
        {
            (used, holes) = (used - 1, holes - 1);
        }

        if (holes > Count)
        {
            CloseHoles();
        }

        version++;
        return true;
    }

    public void Clear()
    {
        Array.Clear(slots, 0, used);
        (used, holes) = (0, 0);
        version++;
    }

    public Enumerator GetEnumerator()
    {
        CloseHoles();
        return new(this);
    }

    IEnumerator<Node> IEnumerable<Node>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private bool Holds(Node node) => node.SiblingSlot < used && slots[node.SiblingSlot] == node;

    private void Place(int slot, Node node)
    {
        slots[slot] = node;
        node.SiblingSlot = slot;
    }

    /// <summary>Moves the nodes up over the holes, keeping their order. Reading does it, but changes nothing a reader sees.</summary>
    private void CloseHoles()
    {
        if (holes == 0)
        {
            return;
        }

        int kept = 0;
        for (int slot = 0; slot < used; slot++)
        {
            if (slots[slot] is { } node)
            {
                Place(kept++, node);
            }
        }

        Array.Clear(slots, kept, used - kept);
        (used, holes) = (kept, 0);
    }

    /// <summary>Closes the holes where there are many, and otherwise doubles the room.</summary>
    private void MakeRoom()
    {
        if (holes > 0 && holes * 4 >= slots.Length)
        {
            CloseHoles();
            return;
        }

        CloseHoles();
        Array.Resize(ref slots, Math.Max(FirstCapacity, slots.Length * 2));
    }

    /// <summary>Fails, as a list's does, once the list has changed under it.</summary>
    public struct Enumerator(SiblingList list) : IEnumerator<Node>
    {
        private readonly int version = list.version;
        private int index = -1;

        public readonly Node Current => list.slots[index]!;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (version != list.version)
            {
                throw new InvalidOperationException("The nodes were changed while they were being walked.");
            }

            return ++index < list.used;
        }

        public void Reset() => index = -1;

        public readonly void Dispose()
        {
        }
    }
}
