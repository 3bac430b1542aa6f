namespace Engine;

/// <summary>The clipboard: the system's once a window has connected it, otherwise a text of this run's own.</summary>
public static class Clipboard
{
    public static string Text
    {
        get => State.Read?.Invoke() ?? State.Kept;
        set
        {
            State.Kept = value;
            State.Write?.Invoke(value);
        }
    }

    private static Link State => GameLoop.Service<Link>();

    public static void Connect(Func<string> read, Action<string> write) => (State.Read, State.Write) = (read, write);

    public static void Disconnect() => (State.Read, State.Write) = (null, null);

    private sealed class Link : LoopService
    {
        public Func<string>? Read;
        public Action<string>? Write;
        public string Kept = "";
    }
}
