using Veltra.K9v.Rpc;

namespace Common;

// Refusals that the player is told of wherever they come from, whether or not the screen that asked shows its refusals.
public static partial class Net
{
    /// <summary>Both roads to the server, for the login as for the rest; each refusal is told as it arrives.</summary>
    private static void WatchRefusals()
    {
        var sender = (DefaultSender)Sender.Current;
        foreach (DelegateBase road in (DelegateBase[])[sender.http, sender.conn])
        {
            road.OnMsg -= TellRefusal;
            road.OnMsg += TellRefusal;
        }
    }

    /// <summary>
    /// A change refused for a full disk changed nothing, and only the player can make the room it needs. Before the game's
    /// interface is up, the start-up tells its own refusals.
    /// </summary>
    private static void TellRefusal(ReceiveMsg msg)
    {
        if (msg.code == ReplyCode.DiskFull && UIRoot.CheckNotNull())
        {
            UIManager.Instance.ShowRefusal(msg.error ?? "");
        }
    }
}
