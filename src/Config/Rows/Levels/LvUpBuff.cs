namespace Config;

/// <summary>An upgrade that a level-up or a battle box can offer.</summary>
public sealed class LvUpBuff
{
    public int id;
    /// <summary>The card's name.</summary>
    public string name = "";
    /// <summary>What the card does, in words.</summary>
    public string desc = "";
    /// <summary>The weapon type whose card it is; 0 for the cook's own.</summary>
    public int weaponType;
    /// <summary>How many times it can be taken.</summary>
    public int maxLevel;
    /// <summary>The card's quality.</summary>
    public int quality;
    /// <summary>The cards that must have been taken before it is offered.</summary>
    [RowOf<LvUpBuff>] public List<int> preSkill = [];
    /// <summary>The cards that, once taken, keep it from being offered.</summary>
    [RowOf<LvUpBuff>] public List<int> conflictSkill = [];
    public List<List<int>> preConditions = [];
    /// <summary>Its weight when cards are drawn.</summary>
    public int weight;
    /// <summary>Its small picture, in the list of taken cards.</summary>
    [SpritePath] public string miniIcon = "";
    /// <summary>The card's picture.</summary>
    [SpritePath] public string icon = "";
    /// <summary>The buffs that taking it gives.</summary>
    [RowOf<BuffConfig>] public List<int> buffs = [];
    public int disable;
    public int battleBoxBuff;
    /// <summary>1 to leave it out of the choices at a level-up, for a card that only a box gives.</summary>
    public int discardInLvUp;
    /// <summary>The special card that it shows and brings.</summary>
    [RowOf<LvUpBuffSpecialConfig>] public int specialId;
    /// <summary>An effect that it puts on the weapon's bullets.</summary>
    public int effect;
}
