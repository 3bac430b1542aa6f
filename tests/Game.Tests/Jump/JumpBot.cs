using Jump;

namespace Game.Tests;

/// <summary>Plays the jump game by taps alone: it dives at the farthest safe place of each flight, and prefers combo marks.</summary>
internal sealed class JumpBot(GameDriver game)
{
    private const float Margin = 0.35f;
    private const float MarkBonus = 2.5f;

    public void Play(Func<bool> until, int frames = 6000)
    {
        for (var frame = 0; !until(); frame++)
        {
            Assert.True(frame < frames
                && JumpGameController.instance.isGameActive, $"The run ended at {JumpPlayerController.Position}.");
            var columns = Scenes.FindAll<Jump.Platform>().FindAll(column => column.type is not (PlatformType.Shield or PlatformType.Background));
            var ball = JumpPlayerController.Position;
            Assert.DoesNotContain(columns, c => MathF.Abs(c.Node.Position.X - ball.X) < 0.45f
                && ball.Y < c.Node.Position.Y - 0.2f);
            if (JumpPlayerController.CurrentState != JumpPlayerController.State.Accelerating && ShouldDive(columns))
            {
                game.Press(new Vector2(375, 500));
                game.Release();
            }
            else
            {
                game.Step();
            }
        }
    }

    private static bool ShouldDive(List<Jump.Platform> columns)
    {
        var (ball, speed, frame) = (JumpPlayerController.Position, JumpPlayerController.Velocity, 1f / Clock.FrameRate);
        var isSprung = JumpPlayerController.CurrentState == JumpPlayerController.State.HittedJumpPlatform;
        var dive = JumpPlayerController.instance.tapForceY * JumpPlayerController.instance.SpeedCoef * (isSprung ? 1.5f : 1);
        var mobs = Scenes.FindAll<MobBehaviour>();
        var (best, bestTime) = (0f, -1f);
        var horizon = JumpPlayerController.IsBoosterActive ? 1.5f * frame : 3;
        for (var time = frame; time < horizon; time += frame)
        {
            var y = ball.Y + (speed.Y * time) - (4.9f * time * time);
            if (y < 0.2f && speed.Y < 9.81f * time)
            {
                break;
            }

            var x = ball.X + (speed.X * (time + (MathF.Max(y - 0.15f, 0) / (dive + 1))));
            var worth = x + (At(x) is { isComboPlatform: true } ? MarkBonus : 0);
            if (IsSafe(x - Margin)
                && IsSafe(x + Margin) && !mobs.Exists(mob => MathF.Abs(mob.Node.Position.X - x - 0.2f) < 1.6f) && worth > best)
            {
                (best, bestTime) = (worth, time);
            }
        }

        return bestTime == frame && best > ball.X + 0.1f;

        Jump.Platform? At(float x) => columns.Find(column => MathF.Abs(column.Node.Position.X - x) <= 0.5f);

        bool IsSafe(float x) => At(x) is { type: not PlatformType.Spiked };
    }
}
