/*
 * Checks which listeners `EventDispatcher` reaches, how a key is bound to its listeners'
 * signature, and what happens when listeners change or fail during a dispatch. xUnit builds the
 * class anew for each test, so `bus` and `heard` start empty.
 */
namespace Common.Tests;

public class EventDispatcherTests
{
    private const EventType Key = EventType.JumpOver;

    private readonly EventDispatcher bus = new();
    private readonly List<string> heard = [];

    [Fact]
    public void ADispatchReachesOnlyListenersOfExactlyItsTypes()
    {
        bus.AddListener<object>(Key, value => heard.Add($"{value}"));
        bus.DispatchEvent(Key);
        // The type argument is inferred as `string` here, which does not match a listener of
        // `object`, although a string is one.
        bus.DispatchEvent(Key, "a text");
        bus.DispatchEvent<object, object>(Key, 1, 2);
        bus.DispatchEvent<object>(Key, "an object");
        Assert.Equal(["an object"], heard);
    }

    [Fact]
    public void AKeyKeepsItsTypeUntilItsLastListenerHasGone()
    {
        bus.AddListener(Key, Hear);
        bus.AddListener(Key, Hear);
        Assert.Throws<ArgumentException>(() => bus.AddListener<int>(Key, _ => { }));
        Assert.Throws<ArgumentException>(() => bus.RemoveListener<int>(Key, _ => { }));

        // The same method was added twice and this removes one of the two, so the dispatch is
        // heard once and the key keeps its signature.
        bus.RemoveListener(Key, Hear);
        bus.DispatchEvent(Key);
        bus.RemoveListener(Key, Hear);
        bus.AddListener<int, int, int>(Key, (a, b, c) => heard.Add($"{a}{b}{c}"));
        bus.DispatchEvent(Key, 1, 2, 3);
        Assert.Equal(["heard", "123"], heard);
    }

    [Fact]
    public void ChangesWaitForTheNextDispatchAndAFailureEndsIt()
    {
        bus.AddListener(Key, () =>
        {
            bus.RemoveListener(Key, Hear);
            bus.AddListener(Key, () => throw new InvalidOperationException());
            bus.AddListener(Key, () => heard.Add("after the failure"));
        });
        bus.AddListener(Key, Hear);
        // `Hear` is removed by the listener ahead of it but still runs, as this dispatch keeps the
        // listeners it began with. In the second dispatch the thrower stands before the last
        // listener, which is never reached.
        bus.DispatchEvent(Key);
        Assert.Throws<InvalidOperationException>(() => bus.DispatchEvent(Key));
        Assert.Equal(["heard"], heard);
    }

    private void Hear() => heard.Add("heard");
}
