/*
 * Checks the life of the singleton kinds: when an instance is made, cleared and replaced.
 * `CheckNotNull` is asked before `Instance` wherever absence matters, because reading `Instance`
 * on `Plain` or `TimerScheduler` makes a new one.
 */
namespace Common.Tests;

public class SingletonTests
{
    [Fact]
    public void APlainSingletonIsResetByItsReleaseAndByTheShutdown()
    {
        // Declared outside the block so that it can be examined after the stage's disposal has
        // cleared it.
        Plain second;
        using (new Stage())
        {
            var first = Plain.Instance;
            Assert.Same(first, Plain.Instance);
            first.Release();
            // A second release must do nothing; `Clears` is a count and not a flag so that a
            // repeated clearing would show.
            first.Release();
            Assert.Equal((1, false), (first.Clears, Plain.CheckNotNull()));
            second = Plain.Instance;
            Assert.NotSame(first, second);
        }

        Assert.Equal((1, false), (second.Clears, Plain.CheckNotNull()));
    }

    [Fact]
    public void ADuplicateDestroysItsNodeAndOnlyThePersistentKindOutlivesItsScene()
    {
        using var stage = new Stage();
        Assert.False(Once.CheckNotNull());
        var first = new Node("first").Add<Once>();
        var duplicate = new Node("duplicate").Add<Once>();
        var timers = TimerScheduler.Instance;
        // The duplicate's node is checked after a step, and the first instance keeps its place.
        stage.Step();
        Assert.Same(first, Once.Instance);
        Assert.True(duplicate.IsCleared && duplicate.Node.IsDestroyed);

        Scenes.Source = Node.NewTemplate;
        Scenes.Load("next");
        stage.Step();
        // `Once` goes with its scene and is not made again by being asked for, whereas the
        // scheduler is still the same object.
        Assert.Null(Once.Instance);
        Assert.Same(timers, TimerScheduler.Instance);
        Assert.Equal("TimerScheduler", timers.Node.Name);

        timers.Release();
        stage.Step();
        Assert.False(TimerScheduler.CheckNotNull());
        Assert.NotSame(timers, TimerScheduler.Instance);
    }

    private sealed class Plain : Singleton<Plain>
    {
        public int Clears { get; private set; }

        protected override void OnClear() => Clears++;
    }

    private sealed class Once : SingletonOnce<Once>
    {
        public bool IsCleared { get; private set; }

        protected override void OnClear() => IsCleared = true;
    }
}
