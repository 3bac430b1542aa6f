namespace Desktop;

/// <summary>
/// Keeps the analytics events in the data folder, one JSON object a line. A file is set aside only once it is long, so a start
/// that sends no event, as a refused one, pushes out none of the events before it.
/// </summary>
public sealed class AnalyticsFile
{
    public const string FileName = "analytics.jsonl";

    /// <summary>At start-up a longer file is set aside among the files kept, and a new one begun.</summary>
    private const long LongestFile = 4 << 20;

    /// <summary>The files set aside that are kept: with the file in use they hold at least the last 8 MB of events.</summary>
    private const int KeptFiles = 2;

    /// <summary>A file set aside may have grown past the longest in the run before; those kept stay within this.</summary>
    private const long KeptRoom = 16 << 20;

    private readonly string path;

    public AnalyticsFile(string dataFolder)
    {
        path = Path.Combine(dataFolder, FileName);
        if (new FileInfo(path) is { Exists: true, Length: > LongestFile })
        {
            try
            {
                FileTurnover.TurnOver(path, KeptFiles, KeptRoom);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // What stands where a file set aside belongs, such as a folder, costs no event: they go on in the long file.
                Log.Warning($"[Host]: the analytics file cannot be set aside: {error.Message}");
            }
        }
    }

    public void Append(HostRequest request)
    {
        try
        {
            File.AppendAllText(path, $$"""{"time":"{{Clock.UtcNow:O}}","event":{{request.Extra.GetRawText()}}}""" + "\n");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // An error in the log would itself be reported here.
            Log.Warning($"[Host]: an analytics event is lost: {error.Message}");
        }
    }
}
