namespace Engine;

/// <summary>For tasks that nobody awaits.</summary>
public static class UnawaitedTasks
{
    /// <summary>Lets the task run on. Its failure reaches the error log at once; being cancelled is no failure.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
