namespace BattleField;

/// <summary>
/// The battle as characters see it. They also live in the world and on the equipment screen, where there is none.
/// </summary>
internal static class ActiveBattle
{
    public static BattleManager? Manager => BattleManager.CheckNotNull() ? BattleManager.Instance : null;

    /// <summary>The manager while a battle is loading or being fought.</summary>
    public static BattleManager? Running => Manager is { } manager && manager.IsLoadingBattleOrInBattle() ? manager : null;

    public static CharStatePlayer? Player => Manager?.SelfPlayer.OrNull();

    public static IReadOnlyList<CharState> Characters => Manager is { } manager ? manager.CharList : Array.Empty<CharState>();
}
