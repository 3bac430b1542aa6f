namespace BattleField;

/// <summary>A buff that is ready to be applied.</summary>
public struct BuffModel(BuffConfig buffConfig, List<List<int>> param, AttributePackage? extraPkg = null)
{
    public BuffConfig config = buffConfig;
    public int id = buffConfig.id;
    public float duration = buffConfig.duration;
    public int maxStack = buffConfig.maxStack;
    public float cooldown = buffConfig.cooldown;
    public float tickTime = buffConfig.tickTime;

    /// <summary>The effect entries. They are only ever read, so the row's own list will do.</summary>
    public List<List<int>> param = param;

    /// <summary>The attacker's side of a damage that the buff creates.</summary>
    public AttributePackage? pkg = extraPkg;
}
