using Veltra.Dree;

namespace Common;

/// <summary>Loads the design tables from their bundle, once.</summary>
public sealed class ConfigManager : Singleton<ConfigManager>
{
    private const string TablesPath = "Assets/Config/Config.bytes";

    /// <summary>False until the tables have been decoded without an error, so that a later call tries again.</summary>
    public bool configLoaded { get; private set; }

    public void LoadConfigs(bool force = false)
    {
        if (configLoaded && !force)
        {
            return;
        }

        if (BundleManager.Instance.GetResPack(Global.ConfigBundleName, true)?.Load<DataAsset>(TablesPath) is not { } file)
        {
            LogUtil.LogError("Configs load fail.");
            return;
        }

        configLoaded = false;
        Configs.Decode(DreeUtils.D2O<DreeDocument>(file.Bytes)!, false);
        configLoaded = true;
    }
}
