/*
 * Unlinks matching nodes in a single pass, keeping the others in order.
 */
namespace Common;

/// <summary>Removal by predicate for linked lists.</summary>
public static class LinkedListExtensions
{
    public static void RemoveAll<T>(this LinkedList<T> list, Predicate<T> match)
    {
        for (var node = list.First; node is not null;)
        {
            // Read before the removal, which clears the node's own links.
            var next = node.Next;
            if (match(node.Value))
            {
                list.Remove(node);
            }

            node = next;
        }
    }
}
