using System.Security.Cryptography;
using System.Text;
using Common;
using Server;
using VeltraNative;

namespace Desktop;

/// <summary>The one user of a data folder, for whom the host vouches to the server with their shared key.</summary>
public sealed class HostAccount
{
    private readonly HostKey key;

    public HostAccount(string dataFolder)
    {
        User = UserFile.Read(dataFolder);
        key = HostKey.Load(dataFolder);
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
}
