namespace Server;

/// <summary>What a session ran past when it was ended for leaving too much unread or unacknowledged.</summary>
internal enum SessionBound
{
    /// <summary>
    /// More than <see cref="ClientSocket.MostUnsentBytes"/> or <see cref="ClientSocket.MostUnsentMessages"/> waited unsent at
    /// its socket.
    /// </summary>
    Unsent,

    /// <summary><see cref="Session.MostUnacknowledged"/> messages were kept for a restore.</summary>
    Unacknowledged,

    /// <summary><see cref="Session.MostHeldBytes"/> of messages were kept for a restore.</summary>
    HeldBytes,

    /// <summary>
    /// The sessions kept <see cref="SharedHold.MostBytes"/> beyond <see cref="Session.OwnHeldBytes"/> each, and this one would
    /// have kept more than its own share.
    /// </summary>
    SharedBytes,

    /// <summary><see cref="Session.MostLoadingBytes"/> of pushes waited for the end of loading.</summary>
    LoadingBytes,
}
