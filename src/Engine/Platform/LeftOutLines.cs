namespace Engine;

/// <summary>
/// Writes a log's lines to a place that may refuse them for a while, as a full disk does: a line that is refused is left out
/// and counted, each later line tries again, and the first that gets through is preceded by how many were left out. Whoever
/// writes a line never fails for it.
/// </summary>
/// <param name="write">Writes one or more lines, or throws what the place refused them with.</param>
/// <param name="place">Names where the lines go, in the words that tell of those left out.</param>
/// <param name="stamp">Begins the line that tells of them, as the place's other lines begin.</param>
/// <param name="refused">Hears why a run of left-out lines began.</param>
public sealed class LeftOutLines(Action<string> write, string place, Func<string>? stamp = null, Action<Exception>? refused = null)
{
    private readonly Lock gate = new();

    /// <summary>Lines left out since the place last took one.</summary>
    private int missed;

    /// <summary>
    /// Gives whether the place took the line. The count of those left out before it goes in the same call, so
    /// that a place that takes back what it could not hold whole takes back the count with the line.
    /// </summary>
    public bool Write(string line)
    {
        lock (gate)
        {
            try
            {
                write(missed == 0 ? line : $"{stamp?.Invoke()}{Told(missed)}{Environment.NewLine}{line}");
                missed = 0;
                return true;
            }
            catch (Exception refusal) when (refusal is IOException or UnauthorizedAccessException)
            {
                if (missed++ == 0)
                {
                    refused?.Invoke(refusal);
                }

                return false;
            }
        }
    }

    private string Told(int count) =>
        $"{(count == 1 ? "1 line" : $"{count} lines")} of the log left out while {place} could not be written.";
}
