/*
 * Turns a folder path into a full one that is proven writable, and for a client also holds a lock
 * file in it. Create does the first part alone, which is enough for ServeCommand; Claim calls it
 * and then takes the lock. Failures leave as a StartException. PlayCommand disposes the claim
 * last, after the log and the server that work in the folder.
 */
namespace Desktop;

/// <summary>The player's folder, held by one client at a time. The server locks its save by itself.</summary>
public sealed class DataFolder : IDisposable
{
    private const string LockName = "client.lock";

    private readonly FileStream held;

    private DataFolder(string path, FileStream held) => (Path, this.held) = (path, held);

    /// <summary>
    /// Without DoNotVerify, a local data folder that does not exist yet would come back as an empty
    /// string, and the result would be a relative path.
    /// </summary>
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
            // CreateDirectory also succeeds on an existing folder that is read-only, so only
            // making a file proves anything. The random name avoids the player's files, and
            // closing the probe deletes it.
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
        var file = System.IO.Path.Combine(folder, LockName);
        // why.Next must not be empty: its first letter is raised to open a sentence.
        return new DataFolder(folder, LockFile.Take(file, why => why.Held
            ? new StartException(
                $"Zelmir is already running on the data folder '{folder}'. Close it, or choose another with --data.")
            {
                Shown = $"游戏已经在数据文件夹 {folder} 上运行。请关闭另一个游戏窗口，或用 --data 另选一个文件夹。",
            }
            : new StartException(
                $"The game's lock {file} cannot be taken, and every file was left as it is: {why.What}. "
                + $"{char.ToUpperInvariant(why.Next[0])}{why.Next[1..]}, and start again.")
            {
                Shown = $"游戏的锁文件 {file} 无法取得，所有文件都原样保留：{why.Shown}。请{why.ShownNext}，然后重新启动游戏。",
            }));
    }

    public void Dispose() => held.Dispose();

    private static StartException Unwritable(string path, Exception error) =>
        new($"The data folder '{path}' cannot be written: {error.Message.TrimEnd('.')}. Choose another with --data.")
        {
            Shown = $"数据文件夹 {path} 无法写入。请让当前用户可以写入它，或用 --data 另选一个文件夹，然后重新启动游戏。",
        };
}
