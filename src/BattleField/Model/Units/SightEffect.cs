namespace BattleField;

/// <summary>Says how long an effect lasts at a <see cref="UnitBindPoint"/>.</summary>
public sealed class SightEffect : Component
{
    [ShortForm] public float duration;
}
