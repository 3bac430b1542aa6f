/*
 * Plays one story on a stepped stage through pause, resume and stop. The player moves the hero and
 * the bubble and fires signals at the probe, whose Reaction pauses the player. The probe's Calls
 * record signals and the stop in one order.
 */
namespace Engine.Tests;

/// <summary>A story that binds its tracks at run time and pauses for a choice.</summary>
public class TimelineTests
{
    [Fact]
    public void AStoryHoldsAtItsSignalThenPlaysToItsEndOnce()
    {
        using var stage = new Stage();
        Node story = new("Story"), hero = new("Hero", story), bubble = new("Bubble");
        Animator animator = hero.Add<Animator>(added => added.States = [new() { Name = "Idle" }, new() { Name = "Wave" }]);
        MotionProbe probe = story.Add<MotionProbe>();
        TimelinePlayer player = story.Add<TimelinePlayer>(added =>
        {
            added.Signals = Cues.Parse("1.01:Ping 1.015:Count(1)");
            // A track without a Target is bound by its Name; Unbound never gets a node and must
            // not disturb the others.
            added.Tracks =
            [
                new() { Target = "Hero", Keys = [new("position.x", "0:0 2:200")], States = Cues.Parse("1.5:Wave") },
                new() { Name = "Bubble", Keys = [new("scale", "0:0 1:3")] },
                new() { Name = "Unbound", Keys = [new("scale", "0:0 1:9")] },
            ];
        });
        probe.Reaction = player.Pause;
        player.Stopped += _ => probe.Calls.Add($"stopped at {hero.Position.X}");
        player.Bindings.Single(binding => binding.Name == "Bubble").Target = bubble;

        stage.Run(5);
        // The hold is at the signal's own time: 1.01 of 2 seconds puts the hero at 101, and Count,
        // 0.005 later, has not fired.
        Assert.Equal((TimelineState.Paused, "Idle"), (player.State, animator.State));
        Assert.Equal((101, 3), (MathF.Round(hero.Position.X, 2), bubble.LocalScale.X));
        Assert.Equal(["Ping"], probe.Calls);

        // A bound node that vanishes during the pause must not keep the story from ending.
        bubble.Destroy();
        player.Resume();
        stage.Run(5);
        // Resuming a stopped story must neither replay it nor report a second stop.
        player.Resume();
        Assert.Equal((TimelineState.Stopped, "Wave"), (player.State, animator.State));
        Assert.Equal(["Ping", "Count1", "stopped at 200"], probe.Calls);
    }
}
