/*
 * Pairs the version list, which is what gets saved, with a dictionary over the same entries, so
 * that a lookup by name needs no search. The update and delete methods find the entry's place in
 * the list, change both and, when asked, write the whole list to the cache as JSON.
 */
namespace Common;

/// <summary>An index by name over a version list; every change goes to both.</summary>
public sealed class BundleVersionConfigQuery
{
    /// <summary>The file in the cache that holds the local list.</summary>
    public const string LocalFileName = "Version.txt";

    public readonly Dictionary<string, BundleFileInfo> FileInfoDict = [];
    public readonly BundleVersionConfig Config;

    public BundleVersionConfigQuery(BundleVersionConfig config)
    {
        Config = config;
        foreach (var info in config.FileInfoList)
        {
            // A name listed twice keeps both list entries, and the later one answers lookups.
            FileInfoDict[info.name] = info;
        }
    }

    public void UpdateFileInfo(BundleFileInfo info, bool save)
    {
        // The dictionary holds no positions, so the list is searched; -1 means absent and leads to
        // an append.
        if (IndexOf(info.name) is >= 0 and var index)
        {
            Config.FileInfoList[index] = info;
        }
        else
        {
            Config.FileInfoList.Add(info);
        }

        FileInfoDict[info.name] = info;
        SaveIf(save);
    }

    public void UpdateFileInfoIfNotExists(BundleFileInfo info, bool save)
    {
        if (!FileInfoDict.ContainsKey(info.name))
        {
            UpdateFileInfo(info, save);
        }
    }

    public void DelFileInfo(string file, bool save)
    {
        if (IndexOf(file) is >= 0 and var index)
        {
            Config.FileInfoList.RemoveAt(index);
        }

        FileInfoDict.Remove(file);
        SaveIf(save);
    }

    public void SaveToCache() => DownloadManager.Instance.SaveToCache(LocalFileName, Config.ToJson());

    private int IndexOf(string name) => Config.FileInfoList.FindIndex(info => info.name == name);

    private void SaveIf(bool save)
    {
        if (save)
        {
            SaveToCache();
        }
    }
}
