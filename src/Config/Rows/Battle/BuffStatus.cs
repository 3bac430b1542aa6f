namespace Config;

/// <summary>A stage that ice, fire, poison or lightning reaches once <c>num</c> of it has built up.</summary>
public sealed class BuffStatus
{
    public int id;
    /// <summary>The stage's name.</summary>
    public string name = "";
    /// <summary>The element that builds up.</summary>
    public BuffStatusType statusType;
    /// <summary>The points of the element at which the stage is reached.</summary>
    public int num;
    /// <summary>The kinds of monster that it can reach.</summary>
    public List<int> monsterType = [];
    /// <summary>1 if it can reach the cook too.</summary>
    public int isPlayer;
    /// <summary>The buffs that reaching it gives.</summary>
    [RowOf<BuffConfig>] public List<int> addBuff = [];
}
