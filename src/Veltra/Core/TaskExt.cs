using System.Runtime.CompilerServices;

namespace Veltra.Common;

/// <summary>Makes routines and engine operations awaitable. Nothing resumes once the host of the routine is destroyed.</summary>
public static class TaskExt
{
    public static TaskAwaiter<byte> GetAwaiter(this IEnumerable<Wait> routine) => Host<byte>(done => Do(routine, done));

    public static TaskAwaiter<byte> GetAwaiter(Wait wait) => Host<byte>(done => Do(wait, done));

    /// <summary>Resumes when the started call is over, whatever its outcome.</summary>
    public static TaskAwaiter<byte> GetAwaiter(this HttpCall call) => GetAwaiter(Wait.Until(() => call.IsDone));

    /// <summary>Takes one value a frame, and gives the last.</summary>
    public static TaskAwaiter<T> GetAwaiter<T>(this IEnumerator<T> routine) => Host<T>(done => Do(routine, done));

    public static IEnumerable<Wait> Do(IEnumerable<Wait> routine, TaskCompletionSource<byte> completion) =>
        Do(Wait.For(routine), completion);

    public static IEnumerable<Wait> Do(Wait wait, TaskCompletionSource<byte> completion)
    {
        yield return wait;
        completion.SetResult(0);
    }

    public static IEnumerable<Wait> Do<T>(IEnumerator<T> routine, TaskCompletionSource<T> completion)
    {
        T last = default!;
        while (routine.MoveNext())
        {
            last = routine.Current;
            yield return last is Wait wait ? wait : Wait.Frame;
        }

        completion.SetResult(last);
    }

    private static TaskAwaiter<T> Host<T>(Func<TaskCompletionSource<T>, IEnumerable<Wait>> steps)
    {
        var completion = new TaskCompletionSource<T>();
        FiberUtil.Do(steps(completion));
        return completion.Task.GetAwaiter();
    }
}
