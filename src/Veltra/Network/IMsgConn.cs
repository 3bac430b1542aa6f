namespace Veltra.Network;

/// <summary>A transport of whole binary messages.</summary>
public interface IMsgConn
{
    /// <summary>Completes when the connection is open, and fails when it breaks or closes first.</summary>
    Task ConnectAsync(string url);

    void WriteMsg(byte[] data);

    /// <summary>The oldest unread message, or null when there is none.</summary>
    byte[]? ReadMsg();

    void Close();
}
