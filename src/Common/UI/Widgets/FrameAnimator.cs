namespace Common;

/// <summary>Plays a sequence of sprites in the image on its node, for as long as it is enabled.</summary>
public sealed class FrameAnimator : Component
{
    public Sprite[] frames = [];

    /// <summary>Frames a second. Below 0, rewinding goes to the last frame.</summary>
    public float framerate = 20;
    public bool ignoreTimeScale;
    public bool loop;
    public bool playOnStart;

    /// <summary>The speed over the course of the sequence.</summary>
    public Curve curve = Curve.Through((0, 1, 0), (1, 1, 0));

    private Image image = null!;
    private int currentFrameIndex;
    private float timer;

    /// <summary>Raised whenever the sequence runs out, in a loop too.</summary>
    public event Action? FinishEvent;

    /// <summary>Only its sign counts: the direction of a step.</summary>
    public float currentFramerate { get; set; } = 20;

    private float Now => ignoreTimeScale ? Clock.UnscaledTime : Clock.Time;

    public void Play() => IsEnabled = true;

    public void Pause() => IsEnabled = false;

    public void Stop()
    {
        Pause();
        Reset();
    }

    public void Reset() => currentFrameIndex = framerate < 0 ? frames.Length - 1 : 0;

    public void DoUpdate()
    {
        var next = currentFrameIndex + (currentFramerate >= 0 ? 1 : -1);
        if (next < 0 || next >= frames.Length)
        {
            FinishEvent?.Invoke();
            if (!loop)
            {
                currentFrameIndex = Math.Clamp(currentFrameIndex, 0, frames.Length - 1);
                Pause();
                return;
            }
        }

        currentFrameIndex = (next + frames.Length) % frames.Length;
        image.Sprite = frames[currentFrameIndex];
        timer = Now;
    }

    protected override void Created()
    {
        image = Require<Image>();
        IsEnabled |= playOnStart;
    }

    protected override void Updated()
    {
        if (frames.Length == 0)
        {
            Pause();
            return;
        }

        var speed = curve.At((float)currentFrameIndex / frames.Length) * framerate;
        if (speed != 0 && Now - timer > MathF.Abs(1 / speed))
        {
            DoUpdate();
        }
    }
}
