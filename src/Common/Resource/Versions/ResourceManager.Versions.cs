/*
 * Decides which bundles to download by holding the digests of cached files against a remote list.
 * LoadRemoteVersionConfig has to succeed first: until then RemoteEntry yields null, so remote
 * digests are empty, sizes are zero and every bundle counts as stale. The local list takes entries
 * over from the remote one and is saved at each change; updates to it do nothing until a local
 * loader has set it.
 */
using System.Text.Json;

namespace Common;

// The version lists. A cached bundle is fresh when its digest is the remote list's; the start-up keeps no local list.
public sealed partial class ResourceManager
{
    private BundleVersionConfigQuery? remoteBundleQuery;
    private BundleVersionConfigQuery? localBundleQuery;

    public BundleVersionConfig? remoteBundleVersionConfig => remoteBundleQuery?.Config;

    public BundleVersionConfig? localBundleVersionConfig => localBundleQuery?.Config;

    private static string LocalListPath => ResourceCache.PathOf(BundleVersionConfigQuery.LocalFileName);

    public bool UseBundleLoad() => true;

    public bool UseLocalStorage() => true;

    /// <summary>Fetches the remote list, once. An error thrown by <c>onLoad(true)</c> leads to <c>onLoad(false)</c>.</summary>
    public void LoadRemoteVersionConfig(Action<bool> onLoad)
    {
        if (remoteBundleQuery is not null)
        {
            // The list is already there, so the null is never parsed, and onLoad runs before this
            // method returns.
            Report(onLoad, null);
            return;
        }

        AsyncTaskManager.Instance.LoadFromRemote(Global.RemoteURLWithVersion + Global.VersionFileName, request =>
        {
            if (request.Succeeded)
            {
                Report(onLoad, request.Text);
            }
            else
            {
                onLoad(false);
            }
        });
    }

    /// <summary>
    /// The digest is computed from the cached file, not read from the local list. The test for ""
    /// matters when a bundle is neither cached nor listed: both digests are then empty and would
    /// pass as equal.
    /// </summary>
    public bool BundleNeedDownload(string bundleName) =>
        GetLocalBundleMD5(bundleName) is var md5 && (md5 == "" || md5 != GetRemoteBundleMD5(bundleName));

    public string GetLocalBundleMD5(string bundleName) => ResourceCache.Find(bundleName) is { } file ? Util.FileMD5(file) : "";

    public string GetRemoteBundleMD5(string bundleName) => RemoteEntry(bundleName)?.md5 ?? "";

    public long GetRemoteFileSize(string bundleName) => RemoteEntry(bundleName)?.size ?? 0;

    /// <summary>
    /// Only existence under ResVersionPath counts here; no digest is compared.
    /// </summary>
    public bool NeedDownload(string bundlePath) => !File.Exists(Path.Combine(Global.ResVersionPath, bundlePath));

    /// <exception cref="JsonException">The file is no version list.</exception>
    public void LoadLocalVersionConfig()
    {
        if (localBundleQuery is null && File.Exists(LocalListPath))
        {
            localBundleQuery = Index(File.ReadAllText(LocalListPath));
        }
    }

    /// <summary>A routine that reads the local list in the background, and starts an empty one when that fails.</summary>
    public IEnumerable<Wait> LoadLocalVersionConfigAsync()
    {
        if (localBundleQuery is null)
        {
            var path = LocalListPath;
            // A missing file throws inside the task and so ends in the empty list, whereas
            // LoadLocalVersionConfig leaves the field null.
            var reading = Task.Run(() => Index(File.ReadAllText(path)));
            yield return Wait.For(reading);
            localBundleQuery = reading.Exception is null ? reading.Result : new(new BundleVersionConfig());
        }
    }

    public void UpdateLocalVersionUsingRemote(string bundleName)
    {
        if (RemoteEntry(bundleName) is { } entry)
        {
            localBundleQuery?.UpdateFileInfo(entry, save: true);
        }
    }

    public void UpdateLocalVersionUsingRemoteIfNotExists(string bundleName)
    {
        if (RemoteEntry(bundleName) is { } entry)
        {
            localBundleQuery?.UpdateFileInfoIfNotExists(entry, save: true);
        }
    }

    /// <summary>Deletes the files below a directory of the cache that the remote list does not name. Needs both lists.</summary>
    public void CheckFiles(string directory)
    {
        if (remoteBundleQuery is null || localBundleQuery is null)
        {
            return;
        }

        // GetFiles returns a finished array, so deleting inside the loop does not disturb it.
        foreach (var file in Directory.GetFiles(directory, "*", SearchOption.AllDirectories))
        {
            // Names are relative to the cache root with forward slashes: on Windows, ui\main
            // becomes ui/main.
            var name = Path.GetRelativePath(Global.ResCachePath, file).Replace(Path.DirectorySeparatorChar, '/');
            // The local list's own file is spared even when the remote list does not name it.
            if (RemoteEntry(name) is null && name != BundleVersionConfigQuery.LocalFileName)
            {
                File.Delete(ResourceCache.PathOf(name));
                localBundleQuery.DelFileInfo(name, save: true);
            }
        }
    }

    private static BundleVersionConfigQuery Index(string json) => new(BundleVersionConfig.Parse(json));

    private BundleFileInfo? RemoteEntry(string bundleName) => remoteBundleQuery?.FileInfoDict.GetValueOrDefault(bundleName);

    private void Report(Action<bool> onLoad, string? fetchedList)
    {
        try
        {
            // A list already held is kept, so of two overlapping fetches the first parsed wins. A
            // parse error leaves the field null, and the next call fetches again.
            remoteBundleQuery ??= Index(fetchedList!);
            onLoad(true);
        }
        catch (Exception error)
        {
            Log.Exception(error, "loading the version list");
            onLoad(false);
        }
    }
}
