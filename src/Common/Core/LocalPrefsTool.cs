namespace Common;

/// <summary>The preferences that stay on the device.</summary>
public static class LocalPrefsTool
{
    private const int PlatformStore = 0;

    public static void SetInt(string key, int value) => Prefs.Set(key, value);

    public static int GetInt(string key, int defaultValue = 0) => Prefs.Get(key, defaultValue);

    public static void SetFloat(string key, float value) => Prefs.Set(key, value);

    public static float GetFloat(string key, float defaultValue = 0) => Prefs.Get(key, defaultValue);

    public static void SetString(string key, string value) => Prefs.Set(key, value);

    public static string GetString(string key, string defaultValue = "") => Prefs.Get(key, defaultValue);

    public static bool HasKey(string key) => Prefs.Has(key);

    public static void DeleteKey(string key) => Prefs.Remove(key);

    public static void DeleteAll() => Prefs.Clear();

    public static void Save() => Prefs.Save();

    public static int UsingPrefType() => PlatformStore;

    /// <summary>Takes one key through the store, to be watched in a debugger.</summary>
    public static void DebugTest()
    {
        const string key = "testKey";
        const string value = "testString123";
        GetString(key);
        SetString(key, value);
        GetString(key);
        GetString(key, value);
        SetString(key, value);
        GetString(key);
    }

    /// <summary>Does nothing: the platform's store has no diagnostics to print.</summary>
    public static void DebugLog()
    {
    }
}
