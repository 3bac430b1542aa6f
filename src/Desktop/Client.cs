using App;
using Common;
using VeltraNative;

namespace Desktop;

/// <summary>Sets the client going in a loop that has been started, in a window or under test.</summary>
public static class Client
{
    public static DesktopHost Start(GameOptions options)
    {
        var server = options.Server ?? throw new ArgumentException("The client needs a server.", nameof(options));
        Global.ServerURL = server;
        Global.AuditServerURL = options.ReviewServer ?? server;
        Global.RemoteURL = (options.Resources ?? server) + "/";
        Global.ShowDebug = options.Debug;

        var host = new DesktopHost(options.DataFolder);
        HostActivity.Attach(host);
        Scenes.Load(Launcher.SceneName);
        if (options.Scene is { } scene)
        {
            ExtraScenes.OpenAfterStartUp(scene).Forget();
        }

        return host;
    }
}
