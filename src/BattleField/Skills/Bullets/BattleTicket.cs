namespace BattleField;

/// <summary>Lets a timer or tween ask whether the battle in which it was started is still on.</summary>
public readonly struct BattleTicket
{
    // Every battle makes its own player character, and destroys it when it is cleared.
    private readonly CharState? player;

    public BattleTicket() => player = ActiveBattle.Player;

    public bool IsValid => player.Exists() && ActiveBattle.Running is not null && ActiveBattle.Player == player;
}
