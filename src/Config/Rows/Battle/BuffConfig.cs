namespace Config;

/// <summary>A buff: when it triggers, under which conditions, and with what results.</summary>
public sealed class BuffConfig
{
    public int id;
    /// <summary>The buff's name.</summary>
    public string name = "";
    /// <summary>What the buff does, in words.</summary>
    public string desc = "";
    /// <summary>How many of it a character can hold at once.</summary>
    public int maxStack;
    /// <summary>The seconds it lasts; a negative number for until something ends it.</summary>
    public float duration;
    /// <summary>The moments at which it acts: <c>BuffTriggerType</c>s.</summary>
    public List<int> triggerType = [];
    /// <summary>The seconds between two acts of a buff that acts on a tick.</summary>
    public float tickTime;
    /// <summary>What must hold for it to act: each a condition's number and its arguments.</summary>
    public List<List<int>> conditions = [];
    /// <summary>2 to take its results back when it ends.</summary>
    public int resultMode;
    /// <summary>The seconds that it waits after acting before it can act again.</summary>
    public float cooldown;
    /// <summary>What it does: each an <c>EffectType</c> and its arguments.</summary>
    public List<List<int>> results = [];
    /// <summary>The effect shown on its holder while it lasts.</summary>
    [RowOf<EffectConfig>] public int effectId;
    /// <summary>The scale of that effect.</summary>
    public float effectScale;
    /// <summary>1 for a buff that harms its holder.</summary>
    public int isDebuff;
    /// <summary>Its picture on the screens.</summary>
    [SpritePath] public string icon = "";
}
