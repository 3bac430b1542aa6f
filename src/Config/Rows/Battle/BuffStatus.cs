namespace Config;

/// <summary>A stage that ice, fire, poison or lightning reaches once <c>num</c> of it has built up.</summary>
public sealed class BuffStatus
{
    public int id;
    public string name = "";
    public BuffStatusType statusType;
    public int num;
    public List<int> monsterType = [];
    public int isPlayer;
    [RowOf<BuffConfig>] public List<int> addBuff = [];
}
