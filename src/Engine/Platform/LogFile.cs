namespace Engine;

/// <summary>
/// Copies the log to a file, and its warnings and failures to the console, until disposed. While the file cannot be written,
/// as on a full disk, lines are left out; each later line tries again, and the first that gets through says how many were.
/// So it is with the console, which may be a full disk too.
/// </summary>
public sealed class LogFile : IDisposable
{
    private readonly Lock gate = new();
    private readonly string path;
    private readonly LogKind leastOnConsole;
    private readonly LeftOutLines toFile;
    private readonly LeftOutLines toConsole = new(line => Console.Error.WriteLine(line), "the console");
    private StreamWriter? writer;
    private bool disposed;

    /// <summary>The length of the file after the last whole line: a full disk may take part of a line.</summary>
    private long whole;

    /// <summary>The log of the run before is kept beside the new one.</summary>
    public LogFile(string path, LogKind leastOnConsole = LogKind.Warning)
    {
        if (File.Exists(path))
        {
            File.Move(path, Path.ChangeExtension(path, ".previous" + Path.GetExtension(path)), overwrite: true);
        }

        (this.path, this.leastOnConsole) = (path, leastOnConsole);
        writer = Open();
        toFile = new LeftOutLines(WriteToFile, "its file", Stamp, refusal => toConsole.Write(
            $"The log file cannot be written, and lines are left out until it can: {refusal.Message}"));
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        lock (gate)
        {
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
