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

    public int GetSettingsPercent(Setting row) =>
        Role.setting.GetValueOrDefault(row.id, (int)(PercentPerUnit(row) * (row.ori - row.min)));

    /// <summary>Puts every setting into effect, with its default where none is stored.</summary>
    public void SetSettings()
    {
        foreach (var row in Configs.Setting.list)
        {
            SetSettings(row.id, GetSettingsPercent(row));
        }
    }

    /// <summary>
    /// Puts a percentage into effect without storing it. The dash and the speed are read where they are needed.
    /// </summary>
    public void SetSettings(int id, float value)
    {
        var row = Configs.Setting.map[id];
        switch (row.type)
        {
            case SettingType.zelmir when BendingManager.CheckNotNull():
                BendingManager.Instance.SetBendingAmount(ValueOf(row, value), duration: 0);
                break;
            case SettingType.effectVolum:
                SoundManager.Instance.SetEffectVolume(ValueOf(row, value));
                break;
            case SettingType.bgmVolum:
                SoundManager.Instance.SetBgmVolume(ValueOf(row, value));
                break;
        }
    }

    private static float ValueOf(Setting row, float percentage) => row.min + percentage / PercentPerUnit(row);

    private static float PercentPerUnit(Setting row) => Percent / (row.max - row.min);
}
