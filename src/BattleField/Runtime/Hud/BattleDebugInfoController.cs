namespace BattleField;

/// <summary>A debug pop-up that holds the battle while it is open.</summary>
public sealed class BattleDebugInfoController : BattlePausingWindow
{
    public Label? textTitle;
}
