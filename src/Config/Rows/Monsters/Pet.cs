namespace Config;

/// <summary>A companion with a monster's body that fights for the cook.</summary>
public sealed class Pet
{
    public int id;
    public string name = "";
    [RowOf<Monster>(Required = true)] public int monsterId;
    [RowOf<SkillConfig>] public List<int> skills = [];
    public int fightRadius;
    public int followRadius;
    [RowOf<BuffConfig>] public int buff;
}
