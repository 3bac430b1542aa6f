namespace VeltraNative;

/// <summary>The host refused a request; the message is its raw reply.</summary>
public sealed class HostException(string reply) : Exception(reply);
