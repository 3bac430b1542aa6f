namespace Server;

/// <summary>Why the server cannot start, in one line that is fit to show.</summary>
public sealed class ServerException(string message, Exception? cause = null) : Exception(message, cause);
