namespace Veltra.K9v.Rpc;

/// <summary>The sender that the game uses.</summary>
public static class Sender
{
    public static DefaultSender Default { get; } = new(new HttpDelegate(), new MsgConnDelegate());

    public static ISender Current { get; set; } = Default;
}
