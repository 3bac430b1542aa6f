/*
 * Once Init has subscribed to the log, entries of kind Error or above go to analytics until the
 * limit is reached. HandleLog filters and counts on the thread that wrote the entry, and Report
 * runs on the thread that called Init, so Init belongs on the main thread.
 */
namespace Common;

/// <summary>Sends the first errors of the log, from any thread, to analytics.</summary>
public sealed class GlobalLogException : Singleton<GlobalLogException>
{
    private const int MaxReports = 21;

    public string extraInfo = "";

    private bool inited;
    private int reportCount;
    private MainThreadContext? mainThread;
    private int mainThreadId;

    public void Init()
    {
        if (inited)
        {
            return;
        }

        (reportCount, inited) = (0, true);
        (mainThread, mainThreadId) = (GameLoop.Context, Environment.CurrentManagedThreadId);
        Log.Written += OnWritten;
    }

    public void HandleLog(string logString, string stackTrace, LogKind type)
    {
        // The plain read keeps the counter from growing on once the limit is reached, and the
        // increment settles races. If two threads arrive at a count of 20, one gets 21 and
        // reports, the other gets 22 and is dropped.
        if (type < LogKind.Error || reportCount >= MaxReports || Interlocked.Increment(ref reportCount) > MaxReports)
        {
            return;
        }

        // The host bridge belongs to the main thread.
        if (Environment.CurrentManagedThreadId == mainThreadId)
        {
            Report(logString, stackTrace, type);
        }
        else
        {
            // A posted report reads extraInfo when it runs, not when the error was logged.
            mainThread?.Post(() => Report(logString, stackTrace, type));
        }
    }

    protected override void OnClear()
    {
        base.OnClear();
        Log.Written -= OnWritten;
    }

    private void OnWritten(LogEntry entry) => HandleLog(entry.Message, entry.Stack, entry.Kind);

    private void Report(string message, string stack, LogKind kind) => TGAManager.Instance.EventTrack("c_error_event", new()
    {
        ["msg"] = message,
        ["stack"] = stack,
        ["log_type"] = kind == LogKind.Assertion ? "Assert" : kind.ToString(),
        ["extra_info"] = extraInfo,
    });
}
