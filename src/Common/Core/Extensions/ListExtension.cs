/*
 * The list's end is the top of the stack and the back of the queue, while index 0 is the queue's
 * front. Adding to a null list does nothing; taking from a null or empty one throws.
 */
namespace Common;

/// <summary>Lets a list serve as a stack or a queue.</summary>
public static class ListExtension
{
    public static void Push<T>(this List<T>? list, T item) => list?.Add(item);

    public static T Pop<T>(this List<T>? list)
    {
        var item = list.StackPeek();
        list!.RemoveAt(list.Count - 1);
        return item;
    }

    public static T StackPeek<T>(this List<T>? list) =>
        list is [.., var last] ? last : throw new InvalidOperationException("The Stack is empty.");

    public static void Enqueue<T>(this List<T>? list, T item) => list?.Add(item);

    public static T Dequeue<T>(this List<T>? list)
    {
        var item = list.QueuePeek();
        // Shifts every remaining item down one place.
        list!.RemoveAt(0);
        return item;
    }

    public static T QueuePeek<T>(this List<T>? list) =>
        list is [var first, ..] ? first : throw new InvalidOperationException("The Queue is empty.");
}
