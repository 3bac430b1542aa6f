namespace Engine;

/// <summary>Copies the log to a file, and its warnings and failures to the console, until disposed.</summary>
public sealed class LogFile : IDisposable
{
    private readonly Lock gate = new();
    private readonly LogKind leastOnConsole;
    private StreamWriter? writer;

    /// <summary>The log of the run before is kept beside the new one.</summary>
    public LogFile(string path, LogKind leastOnConsole = LogKind.Warning)
    {
        if (File.Exists(path))
        {
            File.Move(path, Path.ChangeExtension(path, ".previous" + Path.GetExtension(path)), overwrite: true);
        }

        this.leastOnConsole = leastOnConsole;
        writer = new StreamWriter(path) { AutoFlush = true };
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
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

            try
            {
                writer?.WriteLine(line);
            }
            catch (IOException exception)
            {
                Console.Error.WriteLine($"The log file is given up: {exception.Message}");
                writer = null;
            }
        }
    }
}
