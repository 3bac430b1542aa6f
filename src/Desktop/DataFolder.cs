namespace Desktop;

/// <summary>The player's folder, held by one client at a time. The server locks its save by itself.</summary>
public sealed class DataFolder : IDisposable
{
    private const string LockName = "client.lock";

    private readonly FileStream held;

    private DataFolder(string path, FileStream held) => (Path, this.held) = (path, held);

    public static string Default => System.IO.Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Zelmir");

    public string Path { get; }

    /// <summary>Makes the folder if need be, proves that it can be written and gives its full path.</summary>
    public static string Create(string path)
    {
        try
        {
            var folder = Directory.CreateDirectory(path).FullName;
            var probe = System.IO.Path.Combine(folder, System.IO.Path.GetRandomFileName());
            File.Create(probe, 1, FileOptions.DeleteOnClose).Dispose();
            return folder;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw Unwritable(path, error);
        }
    }

    public static DataFolder Claim(string path)
    {
        var folder = Create(path);
        try
        {
            var file = System.IO.Path.Combine(folder, LockName);
            return new DataFolder(folder, new FileStream(file, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None));
        }
        catch (UnauthorizedAccessException error)
        {
            throw Unwritable(path, error);
        }
        catch (IOException)
        {
            throw new StartException(
                $"Zelmir is already running on the data folder '{folder}'. Close it, or choose another with --data.");
        }
    }

    public void Dispose() => held.Dispose();

    private static StartException Unwritable(string path, Exception error) =>
        new($"The data folder '{path}' cannot be written: {error.Message}");
}
