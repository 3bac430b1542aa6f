/*
 * Maps transport names to factories. Only "ws" is there from the start, so Create returns null for
 * "kcp" until a factory is registered.
 */
namespace Veltra.Network;

/// <summary>Makes transports by name.</summary>
public static class MsgConnFactory
{
    public const string WebSocket = "ws";
    public const string Kcp = "kcp";

    private static readonly Dictionary<string, Func<IMsgConn>> impls = new() { [WebSocket] = () => new WSMsgConn() };

    public static void Register(string name, Func<IMsgConn> factory) => impls[name] = factory;

    public static IMsgConn? Create(string name) => impls.GetValueOrDefault(name)?.Invoke();
}
