namespace Protocol;

/// <summary>Whether a task is under way, waits to be claimed, or was claimed.</summary>
public enum EMTaskState
{
    accept = 0,
    finish = 1,
    deliver = 2,
}
