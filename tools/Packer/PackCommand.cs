/*
 * Takes a lock on the work folder, compares a stamp of names, sizes and dates with the one the
 * last good run left, and compiles only when they differ. Packed files go to artifacts/content
 * first and from there to each destination, so a run that finds nothing changed still copies. The
 * stamp is saved after packing has succeeded; a run with errors leaves both the old stamp and the
 * old output.
 */
using System.Diagnostics;

namespace Packer;

/// <summary>One call of the packer: packs the repository's content unless nothing changed, and copies the result out.</summary>
public sealed class PackCommand(string repository, TextWriter output, ContentBuilder? builder = null)
{
    public const string ContentFolder = "content";

    private static readonly TimeSpan LockRetry = TimeSpan.FromMilliseconds(50);
    private static readonly TimeSpan LockPatience = TimeSpan.FromMinutes(10);

    private readonly string sourceFolder = Path.Combine(repository, ContentFolder);
    private readonly string packedFolder = Path.Combine(repository, "artifacts", ContentFolder);
    private readonly string workFolder = Path.Combine(repository, "artifacts", "packer");

    /// <summary>False when the content has errors, which are printed in the form that build tools and editors follow.</summary>
    public bool Run(IEnumerable<string> destinations)
    {
        // Held until Run returns, so the copying to the destinations is covered too.
        using var exclusive = TakeLock();
        var stampFile = Path.Combine(workFolder, "stamp");
        // Taken before packing: a source edited while the packer works then differs from the saved
        // stamp, and the next call packs again.
        var stamp = Fingerprint.OfFileDates(sourceFolder, "*") + Fingerprint.OfFileDates(AppContext.BaseDirectory, "*.dll");
        if (!File.Exists(stampFile) || File.ReadAllText(stampFile) != stamp + PackedStamp())
        {
            if (!Pack())
            {
                return false;
            }

            // PackedStamp is taken anew here because Pack has rewritten the folder. As it is part
            // of the stamp, a packed file that is deleted or changed by hand also causes a new
            // pack.
            File.WriteAllText(stampFile, stamp + PackedStamp());
        }

        foreach (var destination in destinations)
        {
            FolderMirror.Copy(packedFolder, Path.Combine(destination, ContentFolder));
        }

        return true;
    }

    private string PackedStamp() => Fingerprint.OfFileDates(Directory.CreateDirectory(packedFolder).FullName, "*");

    private bool Pack()
    {
        var started = Stopwatch.StartNew();
        var cache = new CompileCache(Path.Combine(workFolder, "cache"), repository);
        var content = new ContentSet(SourceTree.FromFolder(sourceFolder)) { Repository = repository };
        ((builder ?? new ContentBuilder()) with { Cache = cache }).Build(content);
        foreach (var (at, reason) in content.Errors.All)
        {
            output.WriteLine($"{Path.GetFullPath(at.File, sourceFolder)}({at.Line}): error PACK: {reason}");
        }

        if (!content.Errors.IsEmpty)
        {
            return false;
        }

        FolderMirror.Write(new PackLayout(content).ToFiles(), packedFolder);
        output.WriteLine($"Packed {content.Assets.Count} assets in {started.Elapsed.TotalSeconds:0.0} s.");
        return true;
    }

    /// <summary>Projects that are built side by side each call the packer: the first packs, the others find it done.</summary>
    private FileStream TakeLock()
    {
        var path = Path.Combine(Directory.CreateDirectory(workFolder).FullName, "lock");
        var waited = Stopwatch.StartNew();
        while (true)
        {
            // While another process holds the file, opening it throws, and the loop tries again
            // every 50 ms for up to 10 minutes before it lets the exception out. A failure that
            // leaves no lock file behind is not waited for.
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (File.Exists(path) && waited.Elapsed < LockPatience)
            {
                Thread.Sleep(LockRetry);
            }
        }
    }
}
