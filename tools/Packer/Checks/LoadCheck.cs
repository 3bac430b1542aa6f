namespace Packer;

/// <summary>
/// Loads every asset as the game will. Each reference must lead to an asset of the wanted type, and each object that can
/// check itself must find no fault.
/// </summary>
public sealed class LoadCheck : IContentCheck
{
    public void Check(ContentSet content)
    {
        var store = new AssetStore();
        store.Open(content.Assets.Select(asset => KeyValuePair.Create(asset.Key, asset.Value.Bytes)));
        var read = new List<(object Subject, Location At)>();
        store.ObjectRead += (subject, file, line) => read.Add((subject, new Location(file, line)));

        var unsound = new HashSet<string>();
        foreach (var asset in content.Assets.Values)
        {
            var before = read.Count;
            if (Failure(() => store.Load(asset.Path, typeof(object))) is { } reason)
            {
                content.Errors.Add(read.Count > before ? read[^1].At : new Location(asset.Source), reason);
                read.RemoveRange(before, read.Count - before);
                unsound.Add(asset.Path);
            }
        }

        foreach (var reference in content.References.Distinct().Where(reference => !unsound.Contains(reference.Path)))
        {
            CheckReference(content, store, reference);
        }

        foreach (var (subject, at) in read)
        {
            var faults = new List<string>();
            var failure = Failure(() => faults.AddRange((subject as IAuthoredCheck)?.FindFaults() ?? []));
            content.Errors.AddRange(faults.Append(failure).OfType<string>().Select(fault => new ContentError(at, fault)));
        }
    }

    private static void CheckReference(ContentSet content, AssetStore store, AssetReference reference)
    {
        var wanted = reference.WantedType == "" ? null : Type.GetType(reference.WantedType, throwOnError: true);
        if (content.RequireAsset(reference.Path, reference.At)
            && wanted != null && store.Load(reference.Path, wanted) == null)
        {
            var problem = wanted.IsSubclassOf(typeof(Component)) ? "has on its root no" : "is no";
            content.Errors.Add(reference.At, $"'{reference.Path}' {problem} {wanted.Name}");
        }
    }

    /// <summary>Constructors, setters and checks are the game's own code, which may throw anything at a bad value.</summary>
    private static string? Failure(Action work)
    {
        try
        {
            work();
            return null;
        }
        catch (Exception failure)
        {
            return $"{failure.GetBaseException().GetType().Name} while loading: {failure.GetBaseException().Message}";
        }
    }
}
