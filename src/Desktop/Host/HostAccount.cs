using System.Security.Cryptography;
using System.Text;
using Common;
using Server;
using VeltraNative;

namespace Desktop;

/// <summary>The one user of a data folder, for whom the host vouches to the server with their shared key.</summary>
public sealed class HostAccount
{
    private const string FileName = "user.txt";

    private readonly HostKey key;

    public HostAccount(string dataFolder)
    {
        key = HostKey.Load(dataFolder);
        User = LoadUser(Path.Combine(dataFolder, FileName));
    }

    public string User { get; }

    /// <summary>Tells installations apart without giving the user away.</summary>
    public string DeviceId => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(User)));

    public void LogIn(HostRequest request)
    {
        var now = Clock.UtcNow.ToUnixTimeSeconds();
        request.Answer(
            new ExtraDataDialogLoginResponse { encryptCombUser = User, timestamp = now, sign = key.SignLogin(User, now) });
    }

    /// <summary>Tells the game's server that the order is paid; false when it does not take our word.</summary>
    public Task<bool> ReportPaid(string orderId)
    {
        var server = Net.URL;
        return GameLoop.Context.RunInBackground(() => HostCalls.ReportPaidAsync(server, key, User, orderId));
    }

    private static string LoadUser(string file)
    {
        try
        {
            if (!File.Exists(file))
            {
                AtomicFile.Write(file, Encoding.ASCII.GetBytes(Guid.NewGuid().ToString("N")));
            }

            // Making up a new user here would leave the player's progress behind without a word.
            return File.ReadAllText(file).Trim() is { Length: > 0 } user ? user : throw new IOException("It is empty.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartException($"The user file '{file}' cannot be used: {error.Message}");
        }
    }
}
