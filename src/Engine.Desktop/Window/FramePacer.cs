namespace Engine;

/// <summary>Says when the next frame is due and how long it counts as. Times are seconds on any steady clock.</summary>
public sealed class FramePacer(double start)
{
    /// <summary>The share of a frame by which one may begin late and still be caught up with.</summary>
    private const double Tolerance = 0.5;

    private double last = start;

    public double Due(int frameRate) => last + 1.0 / frameRate;

    /// <summary>
    /// Begins a frame and gives its length. One that is about on time counts as exactly one period, so that equal frame and
    /// fixed rates give one step a frame; the lengths still add up to the time that has passed.
    /// </summary>
    public double Begin(double now, int frameRate)
    {
        var period = 1.0 / frameRate;
        var length = now - Due(frameRate) <= period * Tolerance ? period : now - last;
        last += length;
        return length;
    }
}
