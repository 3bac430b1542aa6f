namespace Engine;

public enum LogKind
{
    Info,
    Warning,
    Error,
    Assertion,
    Exception,
}

/// <summary>One line of the log. An entry that reports a failure carries its stack.</summary>
public sealed record LogEntry(LogKind Kind, string Message, string Stack)
{
    public bool IsFailure => Kind >= LogKind.Error;

    public override string ToString() => Stack == "" ? $"[{Kind}] {Message}" : $"[{Kind}] {Message}\n{Stack}";
}

/// <summary>The log. Any thread may write; whoever listens is called on that thread.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Write(LogKind.Info, message);

    public static void Warning(string message) => Write(LogKind.Warning, message);

    public static void Error(string message) => Write(LogKind.Error, message);

    public static void Write(LogKind kind, string message) =>
        Written?.Invoke(new LogEntry(kind, message, kind >= LogKind.Error ? new System.Diagnostics.StackTrace(1, true).ToString() : ""));

    public static void Exception(Exception exception, string? during = null)
    {
        string message = $"{exception.GetType().Name}: {exception.Message}{(during is null ? "" : $" (in {during})")}";
        string cause = exception.InnerException is { } inner ? $"\ncaused by {inner}" : "";
        Written?.Invoke(new LogEntry(LogKind.Exception, message, exception.StackTrace + cause));
    }

    /// <summary>Calls someone else's code: its failure is logged instead of passed on.</summary>
    public static void Guard(Action action) => Guard(static action => action(), action);

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(Action<T> action, T argument)
    {
        try
        {
            action(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}
