namespace Engine;

/// <summary>
/// Copies the log to a file, and its warnings and failures to the console, until disposed. While the file cannot be written,
/// as on a full disk, lines are left out; each later line tries again, and the first that gets through says how many were.
/// </summary>
public sealed class LogFile : IDisposable
{
    private readonly Lock gate = new();
    private readonly string path;
    private readonly LogKind leastOnConsole;
    private StreamWriter? writer;
    private bool disposed;

    /// <summary>Lines left out since the file could last be written.</summary>
    private int missed;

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

    private void Write(LogEntry entry)
    {
        string line = $"{DateTime.Now:HH:mm:ss.fff} {entry}";
        lock (gate)
        {
            if (entry.Kind >= leastOnConsole)
            {
                Console.Error.WriteLine(line);
            }

            if (!disposed)
            {
                WriteToFile(line);
            }
        }
    }

    private void WriteToFile(string line)
    {
        try
        {
            writer ??= Open();

            // The count goes with the line, so that it is taken back with the line if the file still cannot take it.
            if (missed > 0)
            {
                var lines = missed == 1 ? "1 line" : $"{missed} lines";
                writer.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {lines} of the log left out while its file could not be written.");
            }

            writer.WriteLine(line);
            (whole, missed) = (writer.BaseStream.Position, 0);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (missed++ == 0)
            {
                Console.Error.WriteLine($"The log file cannot be written, and lines are left out until it can: {exception.Message}");
            }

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
