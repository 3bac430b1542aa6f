namespace App;

/// <summary>Brings every bundle of the version file into the cache, opens them and decodes the design tables.</summary>
public sealed class GameLoader : Component
{
    public const string ConfigBundleName = Global.ConfigBundleName;

    private const string ManifestBundleName = "android";
    private const int FramesPerSecond = 30;
    private const float ListShare = 0.2f;
    private const float TablesShare = 0.3f;
    private const float BundlesShare = 0.5f;
    private const string CacheUnwritable = "资源缓存无法写入，请检查磁盘空间和权限后重试：\n{0}";

    public required Label textInfo;
    public required Node nodeRetryDownload;

    private int downloadedCount;
    private int totalDownloadCount;
    private float beginTime;
    private bool versionConfigLoaded;
    private bool configInited;
    private float progressVersionText;
    private float progressBundle;
    private float progressConfig;

    public float progressPercent { get; private set; }

    public bool bundleLoaded { get; private set; }

    public bool loadFailed { get; private set; }

    public bool completed { get; private set; }

    /// <summary>The retry button: repeats the stage that failed.</summary>
    public void OnClickRedownload()
    {
        nodeRetryDownload.Active = false;
        if (bundleLoaded)
        {
            return;
        }

        // What the last walk still has under way would be counted into the new one.
        AsyncTaskManager.Instance.StopAllTasks(AsyncTaskType.DownloadTask);
        loadFailed = false;
        if (versionConfigLoaded)
        {
            LoadBundles(true);
        }
        else
        {
            LoadVersionTxt();
        }
    }

    protected override void Started()
    {
        beginTime = ProcessTime.Now;
        Clock.FrameRate = FramesPerSecond;
        Clock.FixedStep = 1f / FramesPerSecond;
        textInfo.Text = "init";
        PlatformManager.Instance.Init();
        nodeRetryDownload.Active = false;
        progressPercent = 0;
        LoadVersionTxt();
    }

    protected override void Updated()
    {
        if (completed)
        {
            return;
        }

        progressPercent = progressVersionText * ListShare + progressConfig * TablesShare + progressBundle * BundlesShare;
        if (configInited && bundleLoaded)
        {
            progressPercent = 1;
            textInfo.Text = "资源加载完成....";
            Global.LoaderTime = ProcessTime.Now - beginTime;
            completed = true;
        }
    }

    private void LoadVersionTxt()
    {
        textInfo.Text = "资源列表下载中....";
        ResourceManager.Instance.LoadRemoteVersionConfig(LoadBundles);
    }

    private void LoadBundles(bool success)
    {
        if (!success || !Attempt(WalkList))
        {
            SetLoadFailed("资源列表下载失败，请刷新重试");
        }
    }

    private void WalkList()
    {
        versionConfigLoaded = true;
        (downloadedCount, totalDownloadCount, progressVersionText) = (0, 0, 1);
        ShowCounts();
        foreach (var entry in ResourceManager.Instance.remoteBundleVersionConfig!.FileInfoList)
        {
            if (ResourceManager.Instance.BundleNeedDownload(entry.name))
            {
                NoteStaleCopy(entry.name);
                totalDownloadCount++;
                ShowCounts();
                DownloadBundleToLocalAndLoad(entry);
            }
            else if (!OpenBundle(entry.name))
            {
                return;
            }
        }

        FinishWalkIfDone();
    }

    private static void NoteStaleCopy(string name)
    {
        if (ResourceCache.Find(name) is not null)
        {
            Log.Info($"The cached bundle \"{name}\" is damaged or out of date, and is downloaded again.");
        }
    }

    private void DownloadBundleToLocalAndLoad(BundleFileInfo entry)
    {
        var path = ResourceCache.PathOf(entry.name);
        DownloadTask? download = null;
        download = AsyncTaskManager.Instance.Download(Global.RemoteURLWithVersion + entry.file, path, success =>
        {
            if (!success)
            {
                FailWalk(download!.CacheFailure, path);
            }
            else if (!loadFailed && OpenBundle(entry.name))
            {
                downloadedCount++;
                progressBundle = (float)downloadedCount / totalDownloadCount;
                ShowCounts();
                FinishWalkIfDone();
            }
        });
    }

    /// <summary>Opens a cached bundle unless it is open, and takes from it what the start-up needs; or fails the walk.</summary>
    private bool OpenBundle(string name)
    {
        var bundles = BundleManager.Instance;
        if (!bundles.IsBundleLoaded(name))
        {
            if (ResPack.Open(ResourceCache.PathOf(name)) is not { } bundle)
            {
                return FailWalk();
            }

            bundles.AddBundle(name, bundle);
            if (name == ManifestBundleName)
            {
                bundles.resPackManifestObject = bundle.Load<ResPackManifest>("ResPackManifest");
            }
        }

        return name != ConfigBundleName || InitConfigs();
    }

    private bool InitConfigs()
    {
        if (configInited)
        {
            return true;
        }

        var start = ProcessTime.Now;
        Attempt(() => ConfigManager.Instance.LoadConfigs(false));
        Global.DecodeConfigTime = ProcessTime.Now - start;
        if (!ConfigManager.Instance.configLoaded)
        {
            // Left open, the bad bundle would shadow the one that the retry fetches.
            BundleManager.Instance.UnloadBundle(ConfigBundleName);
            return FailWalk();
        }

        (configInited, progressConfig) = (true, 1);
        return true;
    }

    // Asking for the tables here also fails a list that does not name their bundle.
    private void FinishWalkIfDone() => bundleLoaded = downloadedCount >= totalDownloadCount && InitConfigs();

    private void ShowCounts() => textInfo.Text = string.Format("资源下载中: {0}/{1}....", downloadedCount, totalDownloadCount);

    private bool FailWalk()
    {
        SetLoadFailed("资源下载失败，请刷新重试");
        return false;
    }

    /// <summary>
    /// A download that worked but could not be put into the cache is no failed download: the player has to make room or mend
    /// the folder, so the screen says that and where, and the log says why, once for the walk.
    /// </summary>
    private void FailWalk(Exception? cacheFailure, string path)
    {
        if (cacheFailure is null)
        {
            FailWalk();
            return;
        }

        if (loadFailed)
        {
            return;
        }

        var where = Directory.Exists(path) ? path : Path.GetFullPath(Global.ResCachePath);
        Log.Warning($"The resource cache cannot be written at {where}: {cacheFailure.Message}");
        SetLoadFailed(string.Format(CacheUnwritable, where));
    }

    private void SetLoadFailed(string text)
    {
        loadFailed = true;
        textInfo.Text = text;
        nodeRetryDownload.Active = true;
    }

    private static bool Attempt(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return false;
        }
    }
}
