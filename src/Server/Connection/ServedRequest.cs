namespace Server;

/// <summary>A request and how it ended. <paramref name="Request"/> is null when it could not be decoded.</summary>
public sealed record ServedRequest(string Route, ReqBase? Request, int Code, string? Error);
