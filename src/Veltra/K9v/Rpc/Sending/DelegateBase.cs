namespace Veltra.K9v.Rpc;

/// <summary>What happens to every received message: the clock is set, the body merged, and subscribers are told.</summary>
public class DelegateBase : EventEmitter
{
    public SyncData syncData = SyncData.Default;

    public event Action<ReceiveMsg>? OnMsg;

    /// <summary>Subscribes to the push whose command is the name of <typeparamref name="T"/> in lower case.</summary>
    public EventListener On<T>(Action<ReceiveMsg<T>> handler) where T : class, new() => Subscribe(handler, once: false);

    public EventListener Once<T>(Action<ReceiveMsg<T>> handler) where T : class, new() => Subscribe(handler, once: true);

    public void DoReceiveMsg(ReceiveMsg msg)
    {
        if (msg.time > 0)
        {
            TimeUtil.ServerTime = msg.time;
        }

        syncData.Merge(msg);
        try
        {
            if (msg.cmd != null)
            {
                Emit(msg.cmd, msg);
            }

            OnMsg?.Invoke(msg);
        }
        catch (Exception failure)
        {
            Logger.Error(failure);
        }
    }

    private EventListener Subscribe<T>(Action<ReceiveMsg<T>> handler, bool once) where T : class, new() =>
        On(typeof(T).Name.ToLowerInvariant(), args => handler(new ReceiveMsg<T>((args.data as ReceiveMsg)!)), once);
}
