/*
 * Starts opening the file, reports not done until that request exists and has ended, then passes
 * its result to the callback.
 */
namespace Common;

/// <summary>Opens a bundle file in the background.</summary>
public sealed class BundleLocalLoadTask(string path, Action<ResPack?>? onLoad) : AsyncTask(AsyncTaskType.BundleLocalLoadTask)
{
    private Loading<ResPack>? abRequest;

    public override void StartTask() => abRequest = ResPack.OpenAsync(path);

    public override bool IsDone() => abRequest is { IsDone: true };

    public override void FinishTask() => onLoad?.Invoke(abRequest?.Result);
}
