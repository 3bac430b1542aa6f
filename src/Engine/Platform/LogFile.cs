namespace Engine;

/// <summary>
/// Copies the log to a file, and its warnings and failures to the console, until disposed. While the file cannot be written,
/// as on a full disk, lines are left out; each later line tries again, and the first that gets through says how many were.
/// So it is with the console, which may be a full disk too. The logs of the last few runs are kept beside it, but for one
/// that holds no play, such as that of a refused start: the next run writes over it, so refusals push out no play.
/// </summary>
public sealed class LogFile : IDisposable
{
    /// <summary>The last line of a log that holds no play, which the next run writes over rather than keep.</summary>
    public const string NoPlay = "Nothing was played in this run: the next one writes over its log.";

    /// <summary>The logs of runs before that are kept; a few refused starts and a crash or two leave play among them.</summary>
    public const int KeptRuns = 5;

    /// <summary>Beyond the log of the run before, older logs are kept only while they take no more than this together.</summary>
    private const long KeptRoom = 32 << 20;

    /// <summary>How much of a log's end is read for its last line.</summary>
    private const int TailLength = 1024;

    private readonly Lock gate = new();
    private readonly string path;
    private readonly LogKind leastOnConsole;
    private readonly LeftOutLines toFile;
    private readonly LeftOutLines toConsole = new(line => Console.Error.WriteLine(line), "the console");
    private StreamWriter? writer;
    private bool disposed;
    private bool heldNoPlay;

    /// <summary>The length of the file after the last whole line: a full disk may take part of a line.</summary>
    private long whole;

    /// <summary>The log of the run before is set aside among those kept, unless it holds no play.</summary>
    public LogFile(string path, LogKind leastOnConsole = LogKind.Warning)
    {
        if (File.Exists(path) && !HoldsNoPlay(path))
        {
            FileTurnover.TurnOver(path, KeptRuns, KeptRoom);
        }

        (this.path, this.leastOnConsole) = (path, leastOnConsole);
        writer = Open();
        toFile = new LeftOutLines(WriteToFile, "its file", Stamp, refusal => toConsole.Write(
            $"The log file cannot be written, and lines are left out until it can: {refusal.Message}"));
        Log.Written += Write;
    }

    /// <summary>Says, as the log's last line, that the run held no play, so that the next run writes over this log.</summary>
    public void EndWithoutPlay() => heldNoPlay = true;

    public void Dispose()
    {
        Log.Written -= Write;
        lock (gate)
        {
            if (heldNoPlay && !disposed)
            {
                toFile.Write(Stamp() + new LogEntry(LogKind.Info, NoPlay, ""));
            }

            disposed = true;
            Close();
        }
    }

    /// <summary>
    /// Goes on after the last whole line. Unbuffered below the writer, so that a line that fails is not written again when
    /// the writer is closed.
    /// </summary>
    private StreamWriter Open()
    {
        var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read, bufferSize: 0);
        file.SetLength(whole);
        file.Position = whole;
        return new StreamWriter(file) { AutoFlush = true };
    }

    /// <summary>A log cut off before its mark, by a kill or a crash, is kept, and so is one that cannot be read.</summary>
    private static bool HoldsNoPlay(string path)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            file.Position = Math.Max(0, file.Length - TailLength);
            return new StreamReader(file).ReadToEnd().TrimEnd().EndsWith(NoPlay, StringComparison.Ordinal);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static string Stamp() => $"{DateTime.Now:HH:mm:ss.fff} ";

    private void Write(LogEntry entry)
    {
        string line = Stamp() + entry;
        lock (gate)
        {
            if (entry.Kind >= leastOnConsole)
            {
                toConsole.Write(line);
            }

            if (!disposed && !toFile.Write(line))
            {
                Close();
            }
        }
    }

    /// <summary>The lines that tell of those left out go with the line, so that they are taken back with it if need be.</summary>
    private void WriteToFile(string lines)
    {
        writer ??= Open();
        writer.WriteLine(lines);
        whole = writer.BaseStream.Position;
    }

    private void Close()
    {
        try
        {
            writer?.Dispose();
        }
        catch (IOException)
        {
            // What the file did not take is counted among the lines left out.
        }

        writer = null;
    }
}
