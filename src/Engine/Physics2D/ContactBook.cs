/*
 * Turns the pairs noted in one step into calls that a contact began, lasts or ended. Note fills
 * one dictionary, and Report compares it with that of the step before, tells the listeners and
 * swaps the two. Report must therefore follow every step, even one without notes, or endings go
 * untold.
 */
namespace Engine;

/// <summary>Compares the pairs that touch with those of the step before, and tells the listeners of both shapes.</summary>
internal sealed class ContactBook(
    Action<IContactListener2D, Contact2D> began, Action<IContactListener2D, Contact2D>? lasts, Action<IContactListener2D, Contact2D> ended)
{
    private OrderedDictionary<(Shape2D Own, Shape2D Other), Vector2> before = [];
    private OrderedDictionary<(Shape2D Own, Shape2D Other), Vector2> now = [];

    public void Note(Shape2D own, Shape2D other, Vector2 normal)
    {
        // Each pair is kept from both sides, with the normal turned round for the other. A pair
        // noted again in the same step keeps its first normal and is told once.
        now.TryAdd((own, other), normal);
        now.TryAdd((other, own), -normal);
    }

    public void Report()
    {
        foreach (var (pair, normal) in before)
        {
            if (!now.ContainsKey(pair))
            {
                Tell(ended, new Contact2D(pair.Own, pair.Other, normal));
            }
        }

        // An earlier listener may have switched either shape off.
        foreach (var (pair, normal) in now)
        {
            if (pair.Own.IsRunning && pair.Other.IsRunning && (before.ContainsKey(pair) ? lasts : began) is { } news)
            {
                Tell(news, new Contact2D(pair.Own, pair.Other, normal));
            }
        }

        (before, now) = (now, before);
        // After the swap this is the older set, emptied for the next step's notes.
        now.Clear();
    }

    private static void Tell(Action<IContactListener2D, Contact2D> news, Contact2D contact)
    {
        Tell(contact.Own.Node, news, contact);
        // A body on the shape's own node is skipped, or its listeners would be told twice.
        if (contact.Own.Body is { } body && body.Node != contact.Own.Node)
        {
            Tell(body.Node, news, contact);
        }
    }

    private static void Tell(Node node, Action<IContactListener2D, Contact2D> news, Contact2D contact)
    {
        // Both conditions are read again each round, because a listener may remove components or
        // switch the node off.
        for (var i = 0; i < node.Components.Count && node.ActiveInTree; i++)
        {
            if (node.Components[i] is IContactListener2D listener)
            {
                Log.Guard(static call => call.news(call.listener, call.contact), (news, listener, contact));
            }
        }
    }
}
