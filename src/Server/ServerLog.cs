using System.Collections.Concurrent;

namespace Server;

/// <summary>
/// The server's lines on their way to <see cref="ServerOptions.Log"/>, which never cost a request its reply: a line that the
/// log cannot take, as on a full disk, is left out and counted, and the count is written once it takes one again. A failure
/// is told in one line with its cause; its stack follows only the first time that a failure of its kind is told, since a
/// disk that refuses every commit would otherwise fill the log with the same stack over and over.
/// </summary>
internal sealed class ServerLog(Action<string> log)
{
    private readonly Engine.LeftOutLines lines = new(log, "its output");

    /// <summary>The kinds of failure whose stack has been written, each as its types and stacks, which no message changes.</summary>
    private readonly ConcurrentDictionary<string, byte> stacksWritten = [];

    public void Write(string line) => lines.Write(line);

    public void Failure(string what, Exception failure)
    {
        var kind = KindOf(failure);
        if (!stacksWritten.TryAdd(kind, 0))
        {
            lines.Write($"{what}: {CauseOf(failure)}");
        }
        else if (!lines.Write($"{what}: {failure}"))
        {
            stacksWritten.TryRemove(kind, out _);
        }
    }

    private static IEnumerable<Exception> ChainOf(Exception failure)
    {
        for (Exception? link = failure; link != null; link = link.InnerException)
        {
            yield return link;
        }
    }

    /// <summary>Each exception of the chain, outermost first, by type and message, on one line.</summary>
    private static string CauseOf(Exception failure) => string.Join(
        ", from ", ChainOf(failure).Select(link => $"{link.GetType().Name}: {link.Message.ReplaceLineEndings(" ")}"));

    private static string KindOf(Exception failure) =>
        string.Join("\n", ChainOf(failure).Select(link => $"{link.GetType().FullName}\n{link.StackTrace}"));
}
