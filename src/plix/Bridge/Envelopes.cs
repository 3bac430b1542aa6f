namespace VeltraNative;

/// <summary>A message to the host.</summary>
public sealed class MsgRequest<T>
{
    public string? action;
    public T? extra;
}

/// <summary>A reply or a notice from the host.</summary>
public sealed class MsgResponse<T>
{
    public string? action;
    public T? extra;
    public Meta? meta;

    internal int ErrCode => (meta ?? throw Lacks(nameof(meta))).errCode;

    internal T Data => extra ?? throw Lacks(nameof(extra));

    private InvalidDataException Lacks(string member) => new($"The host's message \"{action}\" has no {member}.");
}

/// <summary>The outcome of a host action: 0 is success.</summary>
public sealed class Meta
{
    public int errCode;
}
