namespace BattleField;

/// <summary>What a summoner gives its pet.</summary>
public struct PetCfgInfo()
{
    public OrderedDictionary<AttributeType, float> attributeOverride = [];
    public float bodyScaleRatio;

    /// <summary>Used only when the pet's monster row lists no powers.</summary>
    public List<int> powerid = [];

    public List<int> weapons = [];
    public bool showBloodBar;
    public bool showName;
    public bool showBuff;
    public bool showDamageTips;

    public void CheckValidity() => bodyScaleRatio = bodyScaleRatio > 0 ? bodyScaleRatio : 1;
}
