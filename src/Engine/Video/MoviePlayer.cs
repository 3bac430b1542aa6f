/*
 * Runs in two stages. Play starts a download; Updated polls it, hands the finished call to Open,
 * and from then on turns elapsed seconds into a frame number for the movie to paint into Target.
 * Stop clears the playback state but leaves Loop and Target as they are.
 */
namespace Engine;

/// <summary>Fetches a <see cref="Movie"/> and plays it into a texture, from the moment that it has arrived.</summary>
public sealed class MoviePlayer : Component
{
    public bool Loop;

    private HttpCall? download;
    private Movie? movie;
    private double seconds;

    public Texture? Target { get; set; }

    public bool IsPaused { get; set; }

    /// <summary>The frame that the target shows; -1 before the first.</summary>
    public int Frame { get; private set; } = -1;

    public void Play(string url)
    {
        Stop();
        download = new HttpCall(url).Start();
    }

    public void Stop()
    {
        download?.Abort();
        (download, movie, seconds, Frame, IsPaused) = (null, null, 0, -1, false);
    }

    protected override void Updated()
    {
        if (download is { IsDone: true } finished)
        {
            // Cleared before opening, so one finished call is opened only once.
            download = null;
            Open(finished);
        }

        if (movie is null || Target is null || IsPaused)
        {
            return;
        }

        // Read before the clock advances, so a film starts at frame 0. At 10 frames a second, 2.5
        // seconds give 25: a film of 10 frames shows frame 5 when looping and otherwise holds
        // frame 9.
        var passed = (long)(seconds * movie.FramesPerSecond);
        var due = (int)(Loop ? passed % movie.FrameCount : Math.Min(passed, movie.FrameCount - 1));
        seconds += Clock.Delta;
        if (due != Frame)
        {
            // Frame is set before painting, so a damaged frame is not retried on each update.
            movie.Paint(Frame = due, Target);
        }
    }

    protected override void Destroyed() => Stop();

    private void Open(HttpCall finished)
    {
        movie = finished.Succeeded ? Movie.FromFile(finished.Bytes) : null;
        if (movie is null)
        {
            Log.Error($"Cannot play {finished.Url}: {finished.Error ?? "it is no movie"}");
        }
    }
}
