namespace Common;

// The player's settings, which are stored as percentages of their rows' ranges.
public sealed partial class DataManager
{
    private const float Percent = 100;

    public float GetSettingsValue(SettingType type)
    {
        var row = Configs.Setting.map[(int)type];
        return Role.setting.TryGetValue(row.id, out var stored) ? ValueOf(row, stored) : row.ori;
    }

    private static float ValueOf(Setting row, float percentage) => row.min + percentage / PercentPerUnit(row);

    private static float PercentPerUnit(Setting row) => Percent / (row.max - row.min);
}
