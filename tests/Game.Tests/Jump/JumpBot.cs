/*
 * Drives a running jump game frame by frame. Play takes a fresh Course snapshot, asks ShouldDive
 * whether to tap now, and keeps a late tap waiting in tapIn. ShouldDive turns the ball into a
 * Flight and lets Value compare dive moments; Course.Land simulates each flight to its Landing,
 * and Landing.Bounce gives the flight that follows. Times in a Flight or Landing count from the
 * snapshot, so moving columns and mobs are projected to the same moment as the ball. The
 * simulation repeats the game's motion rules, so a change to those must be made here too.
 */
using System.Reflection;
using Jump;

namespace Game.Tests;

/// <summary>
/// Plays the jump game by taps alone. It looks two bounces ahead, with the platforms and mobs where they will be, and dives
/// at the moment that leads farthest; it prefers combo marks. Given a hand, it taps up to that many frames late, as a person
/// does.
/// </summary>
internal sealed class JumpBot(GameDriver game, Random? hand = null, int lateFrames = 0)
{
    /// <summary>
    /// A landing needs sound columns this far to both sides of the ball's centre, which leaves room
    /// for small errors in the forecast.
    /// </summary>
    private const float Margin = 0.3f;
    private const float MarkBonus = 2.5f;
    private const float Radius = 0.46f;
    private const float MobReach = 0.9f;
    private const float MobWidth = 0.8f;
    private const float MobHeight = 1.2f;
    /// <summary>
    /// Seconds that one flight is followed at most; Land adds the booster's duration when the
    /// flight is boosted.
    /// </summary>
    private const float Horizon = 4;
    /// <summary>
    /// Lower than the value of a landing anywhere on the course, so a losing flight is chosen only
    /// when nothing else is left.
    /// </summary>
    private const float DeadEnd = -50;

    /// <summary>
    /// Looked up by name, so renaming the field still compiles and fails only when the bot reads
    /// it.
    /// </summary>
    private static readonly FieldInfo Inertia = Private<JumpPlayerController>("inertiaCoef");

    private Course course = null!;
    /// <summary>
    /// Clock time at which the bot first saw the current booster; NaN while none is on, which makes
    /// every comparison in Land that uses it false.
    /// </summary>
    private float boostedSince = float.NaN;
    /// <summary>
    /// Frames until the waiting tap: 0 taps in this frame, -1 means that none waits. A draw of 2
    /// steps twice and taps in the third frame.
    /// </summary>
    private int tapIn = -1;

    public void Play(Func<bool> until, int frames = 6000)
    {
        for (var frame = 0; !until(); frame++)
        {
            // The goal is tested before this check, so a run that ends in the very frame that
            // meets the goal still passes.
            Assert.True(frame < frames
                && JumpGameController.instance.isGameActive, $"The run ended at {JumpPlayerController.Position}.");
            course = Course.Now();
            var ball = JumpPlayerController.Position;
            // The ball's centre must not be inside a column: within 0.45 of its middle and more
            // than 0.2 below its top.
            Assert.DoesNotContain(course.Solid, c => MathF.Abs(c.Node.Position.X - ball.X) < 0.45f && ball.Y < c.Node.Position.Y - 0.2f);
            // No new plan is made while a tap waits or a dive is under way, so a late tap is
            // neither drawn again nor doubled.
            if (tapIn < 0 && JumpPlayerController.CurrentState != JumpPlayerController.State.Accelerating && ShouldDive())
            {
                tapIn = hand?.Next(lateFrames + 1) ?? 0;
            }

            if (tapIn == 0)
            {
                game.Press(new Vector2(375, 500));
                game.Release();
            }
            else
            {
                game.Step();
            }

            tapIn = Math.Max(tapIn - 1, -1);
        }
    }

    private static FieldInfo Private<T>(string name) => typeof(T).GetField(name, BindingFlags.NonPublic | BindingFlags.Instance)!;

    private bool ShouldDive()
    {
        // Keeps the first time seen for as long as the booster lasts, and forgets it when the
        // booster is off.
        boostedSince = JumpPlayerController.IsBoosterActive ? (float.IsNaN(boostedSince) ? Clock.Time : boostedSince) : float.NaN;
        var ball = JumpPlayerController.Position;
        var now = new Flight(new(ball.X, ball.Y), JumpPlayerController.Velocity, 0, JumpPlayerController.CurrentState,
            (float)Inertia.GetValue(JumpPlayerController.instance)!, Clock.Time - boostedSince);
        // A boosted flight is long, so its dive moments are tried three frames apart to keep the
        // search small.
        var frame = (float.IsNaN(boostedSince) ? 1f : 3f) / Clock.FrameRate;
        var (best, bestTime) = (Value(now, float.NaN, 2), float.NaN);
        foreach (var time in DiveTimes(now, frame))
        {
            var value = Value(now, time, 2);
            // A dive must gain more than 0.05 over the best so far, so near ties go to not diving
            // or to the earlier moment.
            if (value > best + 0.05f)
            {
                (best, bestTime) = (value, time);
            }
        }

        // Taps only if the best moment is this one; a later best is left to later frames, which
        // plan again. The first time tried is exactly 0, and NaN never equals it.
        return bestTime == 0;
    }

    /// <summary>The moments of this flight at which a dive could start.</summary>
    private IEnumerable<float> DiveTimes(Flight flight, float step)
    {
        var landing = course.Land(flight, float.NaN);
        // A flight that is lost without a dive still gets moments up to the horizon, because a
        // dive may save it.
        var end = landing?.Time ?? Horizon;
        for (var time = 0f; time < end; time += step)
        {
            yield return time;
        }
    }

    /// <summary>How far the ball gets in this many bounces when it dives after that long (NaN: it does not dive).</summary>
    private float Value(Flight flight, float dive, int bounces)
    {
        if (course.Land(flight, dive) is not { } landing)
        {
            return DeadEnd;
        }

        // Must come before any use of Column, which is null on a carried landing. The 20 stands
        // for the distance that the field or portal adds.
        if (landing.Carried)
        {
            return landing.Position.X + 20;
        }

        var worth = landing.Position.X + (landing.Column.isComboPlatform ? MarkBonus : 0);
        if (bounces == 1)
        {
            return worth;
        }

        var next = landing.Bounce(!float.IsNaN(dive));
        var best = Value(next, float.NaN, 1);
        foreach (var time in DiveTimes(next, 3f / Clock.FrameRate))
        {
            best = MathF.Max(best, Value(next, time, 1));
        }

        // Losing the run on the second bounce counts -25, still better than losing it at once.
        // Otherwise this landing's mark bonus is added: a mark here and a best next landing at 16
        // give 18.5.
        return best <= DeadEnd ? DeadEnd / 2 : best + (worth - landing.Position.X);
    }

    /// <summary>The ball in the air: where, how fast, and since when.</summary>
    private readonly record struct Flight(
        Vector2 Position, Vector2 Velocity, float Time, JumpPlayerController.State State, float Inertia, float Boosted = float.NaN);

    /// <summary>Where a flight ends: on a column, or carried on by an energy field or a portal.</summary>
    private sealed record Landing(Vector2 Position, float Time, Jump.Platform Column, Flight From, bool Carried = false)
    {
        public Flight Bounce(bool dived)
        {
            var ball = JumpPlayerController.instance;
            var (hit, speed) = (ball.platformHitForce, ball.SpeedCoef);
            var state = dived ? JumpPlayerController.State.Accelerating : From.State;
            // A dive from the normal state carries half of the dive's extra forward speed onwards:
            // an axcelHitCoefX of 1.5 gives 1.25. From a jump platform the inertia stays as it
            // was.
            var inertia = dived && From.State == JumpPlayerController.State.Normal ? ((ball.axcelHitCoefX - 1) * 0.5f) + 1 : From.Inertia;
            var top = new Vector2(Position.X, Column.Node.Position.Y + Radius);
            if (Column.type == PlatformType.Jump)
            {
                var jump = ball.jumpPlatfromForce;
                // Each jump platform adds a tenth of its extra forward force, up to 2: twice the
                // normal force turns 1 into 1.1.
                return new(top, new(jump.X * inertia * speed, jump.Y), Time, JumpPlayerController.State.HittedJumpPlatform,
                    MathF.Min(inertia + (((jump.X / hit.X) - 1) * 0.1f), 2));
            }

            // A dived bounce uses its own factors and hands the inertia on; a plain one spends the
            // inertia on its forward speed and resets it to 1.
            return state == JumpPlayerController.State.Accelerating
                ? new(top, new(hit.X * ball.axcelHitCoefX * speed, hit.Y * ball.axcelHitCoefY), Time, JumpPlayerController.State.Normal,
                    inertia)
                : new(top, new(hit.X * inertia * speed, hit.Y), Time, JumpPlayerController.State.Normal, 1);
        }
    }

    /// <summary>What the ball may meet, and where the moving parts of it will be.</summary>
    private sealed class Course
    {
        private static readonly PropertyInfo Active = Hidden("active");
        private static readonly PropertyInfo Min = Hidden("minPositionX");
        private static readonly PropertyInfo Max = Hidden("maxPositionX");
        private static readonly PropertyInfo Sign = Hidden("speedSign");

        private readonly Dictionary<int, Jump.Platform> still = [];
        private readonly List<(Jump.Platform Column, Pacer Pacer)> movers = [];
        private readonly List<MobBehaviour> mobs = Scenes.FindAll<MobBehaviour>();
        private readonly List<Rect> carriers;

        private Course(List<Jump.Platform> solid)
        {
            Solid = solid;
            foreach (var column in solid)
            {
                if (column.Node.Get<MovingPlatformBehaviour>() is { } pacer)
                {
                    movers.Add((column, pacer));
                }
                else
                {
                    // Columns that stand still are found by their rounded X; of two on the same X,
                    // the later one wins.
                    still[(int)MathF.Round(column.Node.Position.X)] = column;
                }
            }

            carriers = [.. Scenes.ActiveNodes().Where(node => node.Tag is "EnergyField" or "Portal")
                .Select(node => node.Require<BoxShape2D>().Bounds)];
        }

        public List<Jump.Platform> Solid { get; }

        public static Course Now() =>
            new(Scenes.FindAll<Jump.Platform>().FindAll(column => column.type is not (PlatformType.Shield or PlatformType.Background)));

        /// <summary>Follows the flight, with a dive after that long, to its first contact; null when that loses the run.</summary>
        public Landing? Land(Flight flight, float dive)
        {
            var step = Clock.FixedStep;
            var (position, velocity, gravity) = (flight.Position, flight.Velocity, Physics2D.Gravity.Y);
            var diveSpeed = JumpPlayerController.instance.tapForceY * JumpPlayerController.instance.SpeedCoef
                * (flight.State == JumpPlayerController.State.HittedJumpPlatform ? 1.5f : 1);
            var boost = flight.Boosted;
            for (var time = 0f; time < Horizon + (float.IsNaN(boost) ? 0 : PowerUp.boosterDuration) && position.Y > -2; time += step)
            {
                // True for just one step, the first at or after the dive moment; with NaN it is
                // never true. The dive replaces the vertical speed, keeps the forward speed and
                // ends the boost.
                if (time >= dive && time < dive + step)
                {
                    (velocity.Y, boost) = (-diveSpeed, float.NaN);
                }

                var previous = position;
                if (boost + time < PowerUp.boosterDuration)
                {
                    velocity.Y -= 3 * step / PowerUp.boosterDuration;
                    // Only the last 30% of the boost slows the ball, by about 6.6 in all (0.3 of
                    // 22).
                    velocity.X -= boost + time > 0.7f * PowerUp.boosterDuration ? 22 * step / PowerUp.boosterDuration : 0;
                }
                else
                {
                    velocity.Y += gravity * step;
                }

                position += velocity * step;
                var at = flight.Time + time + step;
                if (carriers.Exists(box => Vector2.Distance(position, Vector2.Clamp(position, box.Min, box.Max)) < Radius * 0.8f))
                {
                    return new(position, at, null!, flight, Carried: true);
                }

                if (mobs.Exists(mob => MathF.Abs(Where(mob, at) - position.X) < MobWidth && position.Y < mob.Node.Position.Y + MobHeight))
                {
                    return null;
                }

                // The ball's front edge is in a column that its centre has not reached, and it was
                // below the top in both steps: it hits the side, and the run is lost.
                if (ColumnAt(position.X + (Radius * 0.8f), at) is { } ahead && position.Y < Top(ahead) + 0.2f
                    && previous.Y < Top(ahead) + 0.2f && ColumnAt(position.X, at) != ahead)
                {
                    return null;
                }

                if (ColumnAt(position.X, at) is { } column && position.Y <= Top(column) + Radius && velocity.Y < 0)
                {
                    // A ball that was already below the resting height one step earlier came in
                    // from the side, not from above, so this is no landing.
                    return previous.Y < Top(column) + Radius - 0.05f || !IsSafe(position.X, at) ? null : new(position, at, column, flight);
                }
            }

            return null;
        }

        private static PropertyInfo Hidden(string name) => typeof(Pacer).GetProperty(name, BindingFlags.NonPublic | BindingFlags.Instance)!;

        private static float Top(Jump.Platform column) => column.Node.Position.Y;

        /// <summary>
        /// At x 6.3 this asks for columns at 6.0 and 6.6, so both 6 and 7 must exist without
        /// spikes; a gap gives null, which fails the pattern.
        /// </summary>
        private bool IsSafe(float x, float time) =>
            ColumnAt(x - Margin, time) is { type: not PlatformType.Spiked }
            && ColumnAt(x + Margin, time) is { type: not PlatformType.Spiked }
            && !mobs.Exists(mob => MathF.Abs(Where(mob, time) - x) < MobReach);

        private Jump.Platform? ColumnAt(float x, float time)
        {
            // Moving columns are asked first, at their projected place, since they are not in the
            // dictionary.
            foreach (var (column, pacer) in movers)
            {
                if (MathF.Abs(Where(pacer, time) - x) <= 0.5f)
                {
                    return column;
                }
            }

            return still.GetValueOrDefault((int)MathF.Round(x));
        }

        /// <summary>Where a pacer will be after that long, turning at its ends.</summary>
        private static float Where(Pacer pacer, float time)
        {
            var x = pacer.Node.Position.X;
            if (!(bool)Active.GetValue(pacer)!)
            {
                return x;
            }

            var (min, max, sign) = ((float)Min.GetValue(pacer)!, (float)Max.GetValue(pacer)!, (int)Sign.GetValue(pacer)!);
            var span = max - min;
            // Without a path there is nothing to pace, and the remainder by a zero span below
            // would give NaN.
            if (span <= 0)
            {
                return x;
            }

            // Unfolds the path there and back into one length of twice the span. Between 2 and 6,
            // from 5 going right at speed 1 for 3 seconds: (3 + 3) % 8 = 6, past the span of 4, so
            // 8 - 6 = 2 and the place is 4.
            var travelled = ((sign > 0 ? x - min : (2 * span) - (x - min)) + (pacer.movingSpeed * time)) % (2 * span);
            return min + (travelled <= span ? travelled : (2 * span) - travelled);
        }
    }
}
