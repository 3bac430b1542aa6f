/*
 * Samples the UI and battle state at each Check and keeps, per suspicious state, the real time at
 * which it was first seen holding. Watch drops the entry once the state ends and throws when it
 * has lasted more than 12 seconds, so Check has to be called again and again. Forget discards the
 * running times.
 */
using BattleField;

namespace Testing;

/// <summary>Knows the states that may last for a moment, and fails when one of them does not end.</summary>
internal sealed class StuckWatch(GameDriver game)
{
    private const double Patience = 12;

    private readonly Dictionary<string, double> since = [];

    public void Forget() => since.Clear();

    public void Check()
    {
        if (!UIRoot.CheckNotNull())
        {
            return;
        }

        var (ui, root) = (UIManager.Instance, UIRoot.Instance);
        var hasPopUp = Scenes.Find<UIPopWindow>() is not null;
        // Null outside a battle, which makes both pauseNum comparisons below false.
        var battle = Scenes.Find<BattleManager>() is { } found && found.IsInBattle() ? found : null;
        Watch("a mask without a window", !hasPopUp && root.UIMask.Node.ActiveInTree);
        Watch("the touch blocker", root.IsTouchBlocked());
        Watch("a pause without a window", !hasPopUp && (battle?.pauseNum > 0 || Clock.Scale == 0));
        Watch("a battle resumed more often than paused", battle?.pauseNum < 0);
        Watch("a wrong count of pop-ups", ui.popCount < 0 || (!hasPopUp && ui.popCount > 0 && ui.popActions.Count == 0));
        Watch("a queue of pop-ups that does not move",
            !hasPopUp && ui.popActions.Count > 0 && ui.popCount == 0 && ui.holdCount == 0);
        Watch("a screen with nothing to touch", Monkey.Targets() is [] && !(game.IsInWorld && game.World.inOpening));
    }

    /// <summary>
    /// The first sighting only stores the time; later ones compare with it and leave it unchanged,
    /// so one check that finds the state ended starts the count afresh.
    /// </summary>
    private void Watch(string state, bool holds)
    {
        if (!holds)
        {
            since.Remove(state);
        }
        else if (!since.TryAdd(state, Clock.RealTime) && Clock.RealTime - since[state] > Patience)
        {
            throw new TimeoutException($"Stuck with {state}. On screen: {string.Join(" | ", game.Texts())}");
        }
    }
}
