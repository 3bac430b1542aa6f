namespace Engine;

/// <summary>
/// A file held open alone, which a second process that asks for it is refused. What keeps it from being taken is told as it
/// is: anything but a file in its place (a named pipe would block the opening for good), another process that holds it, a
/// permission refused, or a disk that cannot write it.
/// </summary>
public static class LockFile
{
    /// <summary>The lock of another process, as each system reports it: EWOULDBLOCK on Linux and on macOS, or a sharing violation.</summary>
    private static readonly int[] HeldCodes = [11, 35, unchecked((int)0x80070020)];

    /// <param name="refuse">Makes what is thrown from why, in English and in Chinese, and whether another process holds it.</param>
    public static FileStream Take(string path, Func<LockRefusal, Exception> refuse)
    {
        if (FileKind.Oddity(path) is { } other)
        {
            throw refuse(new LockRefusal(
                $"it is {other}, not a file", "take it away", $"它是{FileKind.InChinese(other)}，不是文件", "把它移走", Held: false));
        }

        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (UnauthorizedAccessException failure)
        {
            throw refuse(new LockRefusal(
                "permission to write it is refused", "let this user write it, or take it away", "没有写入它的权限",
                "让当前用户可以写入它，或把它移走", Held: false, failure));
        }
        catch (IOException failure) when (HeldCodes.Contains(failure.HResult))
        {
            throw refuse(new LockRefusal(
                "another process holds it", "close it", "另一个程序正占用着它", "关闭那个程序", Held: true, failure));
        }
        catch (IOException failure)
        {
            var why = $"the disk cannot write it: {failure.Message.TrimEnd('.')}";
            throw refuse(new LockRefusal(why, "check the disk", "磁盘无法写入它", "检查磁盘", Held: false, failure));
        }
    }
}

/// <summary>
/// Why a lock cannot be taken and what the player can do about it, in English and in Chinese; whether another process holds it.
/// </summary>
public sealed record LockRefusal(string What, string Next, string Shown, string ShownNext, bool Held, Exception? Cause = null);
