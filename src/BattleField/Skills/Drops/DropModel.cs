namespace BattleField;

/// <summary>What a drop is worth. Its parameter is its creator's, such as an item's id.</summary>
public readonly record struct DropModel(BattleDropConfig config, int amount, int param)
{
    /// <summary>The way of being collected that flies into the player's bag.</summary>
    public const int IntoBag = 1;

    public int id => config.id;

    public int collectType => config.collectType;
}

/// <summary>A drop and its place on the ground.</summary>
public sealed class DropInfo(DropModel model, Vector3 position)
{
    public DropModel model { get; } = model;

    public Vector3 position { get; } = position.WithY(0);
}
