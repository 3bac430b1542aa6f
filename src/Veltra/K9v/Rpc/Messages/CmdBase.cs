namespace Veltra.K9v.Rpc;

/// <summary>The base for commands of the RPC layer itself.</summary>
public abstract class CmdBase;
