/*
 * Plays one pop-up, written in the short forms for animator, particles and timeline, and checks
 * values at chosen moments. Both tests build the same text with BlueprintText inside a Stage; the
 * second first spoils one word of it.
 */
using Testing;

namespace Packer.Tests;

/// <summary>Animators, particles and timelines as blueprints write them.</summary>
public class MotionBlueprintTests
{
    /// <summary>
    /// Open lasts 0.3 seconds, the time of its last key, and untimed keys such as `0 1` spread over
    /// that length. `y+` adds to the written position instead of replacing it.
    /// </summary>
    private const string PopUp = """
        size: [400, 300]
        UIGroup:
        Animator:
          States:
            Open: {When: open, Keys: {alpha: 0 1, Frame scale: 0:0.6 OutBack 0.3:1, Title position.y+: 0 20}, Next: Idle}
            Idle: {Loop: true, Blend: 0.1, Keys: {Title alpha: 0.5, Title position.y+: 20}, Events: 0.1:Coins/Play, Length: 9}
        /Frame:
          /Title: {anchor: Top, at: [0, -40], Label: 礼物}
          /Goal: {at: [100, 0]}
        /Coins:
          ParticleEmitter: {Manual: true, Burst: 3, Life: 0.3..0.5, Size: 40, SizeOverLife: 1, Attractor: Goal, Arrived: Clear}
        TimelinePlayer:
          Signals: 0.5:Pause
          Tracks:
            Animation Track (1): {Target: Goal, Keys: {scale: 0:1 1:3}}
        """;

    [Fact]
    public void TheShortFormsPlay()
    {
        using var stage = new Stage();
        Node popUp = BlueprintText.Build(PopUp).Clone(new Node("Canvas").Add<UICanvas>().Node);
        popUp.Require<Animator>().SetTrigger("open");
        // Halfway through the 0.3 seconds alpha has gone from 0 to 0.5.
        stage.Run(0.15);
        Assert.Equal(0.5f, popUp.Require<UIGroup>().Alpha, 0.001f);

        // At 0.55 seconds Idle has fully blended in, so the title stands at -40 + 20 = -20. The
        // burst came at about 0.4 and its particles live at least 0.3, so all 3 remain. The
        // timeline paused at 0.5, where the scale from 1 to 3 is 2.
        stage.Run(0.4);
        Label title = popUp.GetInChildren<Label>()!;
        Assert.Equal((0.5f, new Vector2(0, -20)), (title.Alpha, title.Rect.Position));
        Assert.Equal((3, 2), (popUp.GetInChildren<ParticleEmitter>()!.Count, popUp.FindDeep("Goal")!.LocalScale.X));
    }

    [Theory]
    [InlineData("Frame scale", "Fame scale", "Fame")]
    [InlineData("Coins/Play", "Coins/Pay", "Pay")]
    [InlineData("OutBack", "OutBak", "OutBak")]
    [InlineData("Target: Goal", "Target: Gaol", "Gaol")]
    public void AMistakeIsRefused(string right, string wrong, string named)
    {
        using var stage = new Stage();
        // The misspelling must already fail in Build, before anything plays, with the wrong word
        // in the message.
        Assert.Contains(named, Assert.ThrowsAny<Exception>(() => BlueprintText.Build(PopUp.Replace(right, wrong))).Message);
    }
}
