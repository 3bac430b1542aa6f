namespace Engine;

/// <summary>
/// Keeps the last few versions of a file beside it, numbered from the newest: <c>game.log</c> turns over into
/// <c>game.1.log</c>, that into <c>game.2.log</c>, and so on up to the number kept.
/// </summary>
public static class FileTurnover
{
    /// <summary>
    /// Sets the file aside as the newest old one. Past <paramref name="kept"/> old ones the oldest goes, and so do those that
    /// would take the old ones together past <paramref name="room"/> bytes; the newest old one always stays.
    /// </summary>
    public static void TurnOver(string path, int kept, long room)
    {
        // The file goes out of the way first, past the last kept: one that cannot be moved leaves the kept ones as they were.
        var turning = Aged(path, kept + 1);
        File.Move(path, turning, overwrite: true);
        try
        {
            File.Delete(Aged(path, kept));
            for (var age = kept - 1; age >= 1; age--)
            {
                if (File.Exists(Aged(path, age)))
                {
                    File.Move(Aged(path, age), Aged(path, age + 1), overwrite: true);
                }
            }

            File.Move(turning, Aged(path, 1), overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Where a kept one is in the way, as a folder, the file stays where it was.
            File.Move(turning, path);
            throw;
        }
        long taken = 0;
        for (var age = 1; age <= kept; age++)
        {
            var old = new FileInfo(Aged(path, age));
            taken += old.Exists ? old.Length : 0;
            if (age > 1 && taken > room)
            {
                old.Delete();
            }
        }
    }

    /// <summary>The name of the version set aside that many turns ago.</summary>
    public static string Aged(string path, int age) => Path.ChangeExtension(path, $".{age}{Path.GetExtension(path)}");
}
