/*
 * Climbs once from the folder of the test binaries through its parents to the nearest one that
 * holds Zelmir.slnx, and builds paths from there.
 */
namespace Testing;

/// <summary>Finds the working copy that the tests were built from.</summary>
public static class Repository
{
    public static string Root { get; } = Climb(new DirectoryInfo(AppContext.BaseDirectory));

    public static string PathOf(string relative) => Path.Combine(Root, relative);

    /// <summary>
    /// The parent of a file system root is null, which ends the climb.
    /// </summary>
    private static string Climb(DirectoryInfo? folder) =>
        folder is null ? throw new DirectoryNotFoundException("The tests do not run inside the working copy.")
        : File.Exists(Path.Combine(folder.FullName, "Zelmir.slnx")) ? folder.FullName
        : Climb(folder.Parent);
}
