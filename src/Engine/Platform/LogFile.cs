using System.Text;

namespace Engine;

/// <summary>
/// Copies the log to a file, and its warnings and failures to the console, until disposed. While the file cannot be written,
/// as on a full disk, lines are left out; each later line tries again, and the first that gets through says how many were.
/// So it is with the console, which may be a full disk too. The logs of the last few runs are kept beside it, but for one
/// that holds no play, such as that of a refused start: the next run writes over it, so refusals push out no play. Such a log
/// ends with its mark from the moment the run is known to hold no play, so that a kill leaves it marked too.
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
    private bool holdsNoPlay;

    /// <summary>Whether the mark of a run that holds no play stands after the last whole line.</summary>
    private bool marked;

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

    /// <summary>
    /// Says, as the log's last line from now on, that the run holds no play, so that the next run writes over this log, even
    /// where this one is killed. Lines that follow are written before the mark.
    /// </summary>
    public void EndWithoutPlay()
    {
        lock (gate)
        {
            holdsNoPlay = true;
            Mark();
        }
    }

    /// <summary>Takes the mark back, as the play begins after all: the log is kept as any other.</summary>
    public void GoOnWithPlay()
    {
        lock (gate)
        {
            holdsNoPlay = false;
            Unmark();
        }
    }

    public void Dispose()
    {
        Log.Written -= Write;
        lock (gate)
        {
            // A mark that the disk did not take before may get through now.
            if (holdsNoPlay && !disposed)
            {
                Mark();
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
        marked = false;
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
        if (marked)
        {
            writer.BaseStream.SetLength(whole);
            marked = false;
        }

        writer.WriteLine(lines);
        whole = writer.BaseStream.Position;
        if (holdsNoPlay)
        {
            Mark();
        }
    }

    /// <summary>
    /// Writes the mark after the last whole line, past the writer, which goes on where the mark begins. A mark that the disk
    /// does not take, whole, leaves the log to be kept as any other, which loses nothing.
    /// </summary>
    private void Mark()
    {
        try
        {
            writer ??= Open();
            var file = writer.BaseStream;
            file.SetLength(whole);
            marked = true;
            file.Position = whole;
            file.Write(Encoding.UTF8.GetBytes(Stamp() + new LogEntry(LogKind.Info, NoPlay, "") + writer.NewLine));
            file.Position = whole;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Close();
        }
    }

    private void Unmark()
    {
        try
        {
            if (marked && writer is not null)
            {
                writer.BaseStream.SetLength(whole);
                marked = false;
            }
        }
        catch (IOException)
        {
            // Opened again, the file is cut back to its last whole line.
            Close();
        }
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
