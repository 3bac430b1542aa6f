namespace Engine;

/// <summary>Game time in seconds, and the date.</summary>
public static class Clock
{
    /// <summary>A longer frame counts as this long, so that a stall does not turn into a burst of fixed steps.</summary>
    private const double LongestFrame = 1.0 / 3;

    /// <summary>Forgives the rounding of a float step, so that equal frame and step lengths give one step a frame.</summary>
    private const double Slack = 1e-6;

    private static double frameTime;
    private static double fixedTime;
    private static double unstepped;
    private static float frameDelta;

    /// <summary>Frames a second that the host should aim for.</summary>
    public static int FrameRate { get; set => field = Math.Max(value, 1); } = 60;

    public static float FixedStep { get; set => field = Math.Max(value, 0.001f); } = 0.02f;

    /// <summary>How fast game time runs. At 0 frames go on and fixed steps stop.</summary>
    public static float Scale { get; set => field = Math.Max(value, 0); } = 1;

    public static int Frame { get; private set; }

    public static bool InFixedStep { get; private set; }

    /// <summary>Scaled time since the start; inside a fixed step, that step's time.</summary>
    public static double PreciseTime => InFixedStep ? fixedTime : frameTime;

    public static float Time => (float)PreciseTime;

    /// <summary>The scaled length of this frame; inside a fixed step, the step.</summary>
    public static float Delta => InFixedStep ? FixedStep : frameDelta;

    public static float UnscaledTime => (float)PreciseUnscaledTime;

    public static double PreciseUnscaledTime { get; private set; }

    public static float UnscaledDelta { get; private set; }

    /// <summary>Time since the start with stalls counted in full.</summary>
    public static double RealTime { get; private set; }

    public static DateTimeOffset UtcNow => Calendar.GetUtcNow();

    public static DateTimeOffset LocalNow => Calendar.GetLocalNow();

    public static TimeZoneInfo TimeZone => Calendar.LocalTimeZone;

    private static TimeProvider Calendar => GameLoop.Current?.Options.Time ?? TimeProvider.System;

    internal static void Reset()
    {
        (FrameRate, FixedStep, Scale, Frame, InFixedStep) = (60, 0.02f, 1, 0, false);
        frameTime = fixedTime = unstepped = PreciseUnscaledTime = RealTime = frameDelta = UnscaledDelta = 0;
    }

    internal static void BeginFrame(double seconds)
    {
        double counted = Math.Min(seconds, LongestFrame);
        Frame++;
        RealTime += seconds;
        PreciseUnscaledTime += counted;
        UnscaledDelta = (float)counted;
        frameDelta = (float)(counted * Scale);
        frameTime += counted * Scale;
        unstepped += counted * Scale;
    }

    internal static bool BeginFixedStep()
    {
        InFixedStep = Scale > 0 && unstepped + Slack >= FixedStep;
        if (InFixedStep)
        {
            unstepped = unstepped - FixedStep < Slack ? 0 : unstepped - FixedStep;
            fixedTime = frameTime - unstepped;
        }

        return InFixedStep;
    }
}
