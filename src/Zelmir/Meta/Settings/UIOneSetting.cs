namespace Zelmir;

/// <summary>A switch or a slider. A change acts at once; a slider is saved once a second at most, and on closing.</summary>
public sealed class UIOneSetting : Component
{
    private const int Full = 100;
    private const float SecondsBetweenSaves = 1;

    /// <summary>Keeps a stored 53 from coming back off the slider as 52.99, and so being saved one lower at each visit.</summary>
    private const float RoundingSlack = 0.001f;

    public required Image icon;
    public required Label texName;
    public required Button btnSwitch;
    public required Node imgOn;
    public required Node imgOff;
    public required Slider slider;

    private bool isSlider;
    private bool isDirty;
    private float time;

    public int id { get; private set; }

    /// <summary>The setting, in percent of its range.</summary>
    public int num { get; private set; }

    public void Init(int id)
    {
        var row = Configs.Setting.map[id];
        (this.id, num, isSlider) = (id, DataManager.Instance.GetSettingsPercent(row), row.showType == SettingShowType.slider);
        Node.Active = true;
        icon.Sprite = ResourceManager.Instance.LoadSprite(row.icon);
        texName.Text = row.name;
        slider.Node.Active = isSlider;
        slider.SetQuietly((float)num / Full);
        btnSwitch.Node.Active = row.showType == SettingShowType.switchover;
        imgOn.Active = num != 0;
        imgOff.Active = num == 0;
    }

    protected override void Created()
    {
        btnSwitch.Clicked.Add(Switch);
        slider.Changed.Add(OnValueChanged);
    }

    protected override void Updated()
    {
        if ((time -= Clock.Delta) < 0 && isDirty)
        {
            time = SecondsBetweenSaves;
            SaveData();
        }
    }

    protected override void Destroyed() => SaveData();

    private void Switch()
    {
        num = num == 0 ? Full : 0;
        TaskSwitch(num, refresh: true).Forget();
        DataManager.Instance.SetSettings(id, num);
    }

    private void OnValueChanged(float value)
    {
        isDirty = true;
        num = (int)((value * Full) + RoundingSlack);
        DataManager.Instance.SetSettings(id, num);
    }

    private void SaveData()
    {
        if (isSlider)
        {
            isDirty = false;
            TaskSwitch(num, refresh: false).Forget();
        }
    }

    private async Task TaskSwitch(int value, bool refresh)
    {
        var reply = await RoleService.Setting(new Role_Setting { key = id, val = value });
        if (reply.code == 0 && refresh && this.Exists())
        {
            Init(id);
        }
    }
}
