namespace Server;

/// <summary>
/// A change that a request leaves for another role: plain data, saved under its class's name in the same commit as the
/// request's own change, and made once on that role, also when the server stopped before it could be made.
/// </summary>
public interface IGrant
{
    /// <summary>Makes the change on the role, as part of a request of its own.</summary>
    void Apply(RoleContext c);
}
