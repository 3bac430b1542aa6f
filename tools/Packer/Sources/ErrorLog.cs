using System.Collections.Concurrent;

namespace Packer;

/// <summary>Gathers errors from any thread, so that one run reports them all, each once.</summary>
public sealed class ErrorLog
{
    private readonly ConcurrentDictionary<ContentError, bool> errors = new();

    public bool IsEmpty => errors.IsEmpty;

    /// <summary>The errors by file and line.</summary>
    public IReadOnlyList<ContentError> All =>
    [
        .. errors.Keys.OrderBy(error => error.At.File, StringComparer.Ordinal)
            .ThenBy(error => error.At.Line)
            .ThenBy(error => error.Reason, StringComparer.Ordinal),
    ];

    public void Add(Location at, string reason) => errors[new ContentError(at, reason)] = true;

    public void AddRange(IEnumerable<ContentError> found)
    {
        foreach (var error in found)
        {
            errors[error] = true;
        }
    }

    /// <summary>Runs the work and records the content error that it throws. False when it threw one.</summary>
    public bool Guard(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (ContentException failure)
        {
            AddRange(failure.Errors);
            return false;
        }
    }

    public void ThrowIfAny()
    {
        if (!IsEmpty)
        {
            throw new ContentException(All);
        }
    }
}
