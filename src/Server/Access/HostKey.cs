using System.Security.Cryptography;
using System.Text;

namespace Server;

/// <summary>The secret that the host application and the server share. With it the host vouches for users and payments.</summary>
public sealed class HostKey(string secret)
{
    public const string Variable = "ZELMIR_HOST_KEY";
    public const string FileName = "host.key";

    private const int HexDigits = 64;

    private static string? Given => Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } given ? given : null;

    /// <summary>The key from the environment, or else the one in the data folder, which is made when it is missing.</summary>
    public static HostKey Load(string dataFolder)
    {
        if (Given is { } given)
        {
            return new HostKey(given);
        }

        CheckPlace(dataFolder);
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            if (!File.Exists(path))
            {
                Directory.CreateDirectory(dataFolder);
                Create(path);
            }

            return File.ReadAllText(path).Trim() is { Length: > 0 } stored
                ? new HostKey(stored)
                : throw new ServerException($"The host key {path} is empty. Delete it to get a new one.")
                {
                    Shown = $"主机密钥 {path} 是空的。删除它即可得到新的密钥，然后重新启动游戏。",
                };
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new ServerException(
                $"The host key {path} cannot be used: {failure.Message.TrimEnd('.')}. Let this user read and write it, and start again.",
                failure)
            {
                Shown = $"主机密钥 {path} 无法使用。请让当前用户可以读写它，然后重新启动游戏。",
            };
        }
    }

    /// <summary>Refuses what stands in place of the key's file when that is no file, before the server makes anything.</summary>
    internal static void CheckPlace(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (Given is null && Engine.FileKind.Oddity(path) is { } other)
        {
            throw new ServerException($"The host key {path} cannot be used: it is {other}, not a file. Take it away, and start again.")
            {
                Shown = $"主机密钥 {path} 无法使用：它是{Engine.FileKind.InChinese(other)}，不是文件。请把它移走，然后重新启动游戏。",
            };
        }
    }

    // The game passes on only the low 32 bits of the host's time stamp, so only those are signed.
    public string SignLogin(string user, long timestamp) => Sign("login", user, $"{unchecked((int)timestamp)}");

    public string SignPayment(string user, string orderId) => Sign("paid", user, orderId);

    internal static bool Matches(string expected, string? given) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(expected), Encoding.UTF8.GetBytes(given ?? ""));

    private static void Create(string path)
    {
        var draft = $"{path}.{Environment.ProcessId}";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        try
        {
            using (var file = new FileStream(draft, options))
            {
                file.Write(Encoding.ASCII.GetBytes(RandomNumberGenerator.GetHexString(HexDigits)));
                file.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: false);
        }
        catch (IOException) when (File.Exists(path))
        {
            // Another process was first, and its key holds.
        }
        finally
        {
            // Whatever kept the key from its place, a full disk among them, leaves no draft behind.
            File.Delete(draft);
        }
    }

    // The encoding keeps the fields apart, so that no sign fits another split of the same characters.
    private string Sign(params string[] fields) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(secret), DreeUtils.O2D(fields)));
}
