namespace Veltra;

/// <summary>The one-shot completion of a request to the host.</summary>
public sealed class Promise<T>
{
    private readonly TaskCompletionSource<T> _tcs = new();
    private bool _hasResolved;
    private bool _hasRejected;

    public Task<T> Task => _tcs.Task;

    public void Resolve(T result)
    {
        if (!CheckFulfilled())
        {
            _hasResolved = true;
            _tcs.SetResult(result);
        }
    }

    public void Reject(Exception ex)
    {
        if (!CheckFulfilled())
        {
            _hasRejected = true;
            _tcs.SetException(ex);
        }
    }

    private bool CheckFulfilled()
    {
        if (_hasRejected)
        {
            Console.Log("promise has rejected");
        }
        else if (_hasResolved)
        {
            Console.Log("promise has resolved");
        }

        return _hasRejected || _hasResolved;
    }
}
