namespace Config;

/// <summary>A companion with a monster's body that fights for the cook.</summary>
public sealed class Pet
{
    public int id;
    /// <summary>The pet's name.</summary>
    public string name = "";
    /// <summary>The monster whose body and strength it has.</summary>
    [RowOf<Monster>(Required = true)] public int monsterId;
    /// <summary>The skills that it uses.</summary>
    [RowOf<SkillConfig>] public List<int> skills = [];
    /// <summary>How far from the cook it goes to fight.</summary>
    public int fightRadius;
    /// <summary>How near the cook it keeps while there is nothing to fight.</summary>
    public int followRadius;
    /// <summary>The buff that brings it into a battle.</summary>
    [RowOf<BuffConfig>] public int buff;
}
