namespace VeltraNative;

/// <summary>The application that the game runs in, as the SDK sees it.</summary>
public interface IHostActivity
{
    /// <summary>Takes one JSON message. An answer must come later, on the main thread, never from inside this call.</summary>
    void _plixSendMsgToNative(string message);
}
