namespace Desktop;

/// <summary>Keeps the analytics events in the data folder, one JSON object a line.</summary>
public sealed class AnalyticsFile
{
    public const string FileName = "analytics.jsonl";

    /// <summary>At start-up a longer file is set aside, in place of the one set aside before.</summary>
    private const long LongestFile = 4 << 20;

    private readonly string path;

    public AnalyticsFile(string dataFolder)
    {
        path = Path.Combine(dataFolder, FileName);
        if (new FileInfo(path) is { Exists: true, Length: > LongestFile })
        {
            File.Move(path, Path.ChangeExtension(path, ".previous.jsonl"), overwrite: true);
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
