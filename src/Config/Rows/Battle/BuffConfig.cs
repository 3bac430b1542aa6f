namespace Config;

/// <summary>A buff: when it triggers, under which conditions, and with what results.</summary>
public sealed class BuffConfig
{
    public int id;
    public string name = "";
    public string desc = "";
    public int maxStack;
    public float duration;
    public List<int> triggerType = [];
    public float tickTime;
    public List<List<int>> conditions = [];
    public int resultMode;
    public float cooldown;
    public List<List<int>> results = [];
    [RowOf<EffectConfig>] public int effectId;
    public float effectScale;
    public int isDebuff;
    [SpritePath] public string icon = "";
}
