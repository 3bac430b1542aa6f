namespace Server;

/// <summary>
/// What all sessions keep for restores beyond the share that each may keep whatever the others do, so that a crowd of
/// clients that read and never acknowledge cannot make the server hold their whole bounds each.
/// </summary>
internal sealed class SharedHold
{
    /// <summary>The most bytes that sessions keep beyond their own shares: four sessions at their whole bound.</summary>
    public const long MostBytes = 4L * Session.MostHeldBytes;

    private long taken;

    public long Taken => Interlocked.Read(ref taken);

    /// <summary>Takes the bytes, unless that would take what is held past <see cref="MostBytes"/>.</summary>
    public bool TryTake(long bytes)
    {
        for (var before = Taken; ; before = Taken)
        {
            if (before + bytes > MostBytes)
            {
                return false;
            }

            if (Interlocked.CompareExchange(ref taken, before + bytes, before) == before)
            {
                return true;
            }
        }
    }

    public void GiveBack(long bytes) => Interlocked.Add(ref taken, -bytes);
}
