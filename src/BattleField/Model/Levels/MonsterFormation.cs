namespace BattleField;

/// <summary>The places of the members of a formation of monsters.</summary>
public sealed class MonsterFormation : Component
{
    public Node[] points = [];
}
