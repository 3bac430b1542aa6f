namespace Testing;

// The opening story, and the pop-ups that greet a player who comes back to the world.
public sealed partial class GameDriver
{
    public const int LandingCamp = 3101;

    /// <summary>
    /// Takes the pop-ups as they come until none is left, and gives their types in order. Those that wait for a view in
    /// front of the world are left waiting.
    /// </summary>
    /// <param name="look">Runs on each when it has opened.</param>
    public List<Type> DismissPopups(Action<UIPopWindow>? look = null)
    {
        List<Type> seen = [];
        var ui = UIManager.Instance;
        Step(2);
        while (ui.popCount > 0 || Waiting() > 0 || ui.GetTopPopWindow() is not null)
        {
            if (ui.GetTopPopWindow() is { m_IsShowOver: true, m_IsClose: false } window)
            {
                seen.Add(window.GetType());
                look?.Invoke(window);
                Dismiss(window);
                RunUntil(() => !window.Exists());
            }

            Until(() => ui.GetTopPopWindow() is { m_IsShowOver: true } || ui.popCount + Waiting() == 0, "the next pop-up");
            Step();
        }

        return seen;

        int Waiting() => ui.holdCount > 0 ? 0 : ui.popActions.Count;
    }

    /// <summary>Fights the territory's battle that is loading or running, and waits for the world's HUD.</summary>
    public void FinishCampFight()
    {
        Fight();
        RunUntil(() => World.mainUI is not null);
        Step();
    }

    /// <summary>Closes the pop-up by its close button, or else by a tap beside it.</summary>
    public void Dismiss(UIPopWindow window)
    {
        string[] buttons = ["btnClose", "BtnClose"];
        RunUntil(() => window.BtnClose?.Interactable != false);
        RunUntil(() => window.CanCloseByMask || buttons.Any(name => CanTap(name, window)));
        if (buttons.FirstOrDefault(name => CanTap(name, window)) is { } button)
        {
            Tap(button, window);
        }
        else
        {
            Tap(new Vector2(10, 10));
        }
    }

    /// <summary>A role that has seen the opening and won its fight, and has been shown whatever its progress unlocks.</summary>
    private void CreateSettledRole(Action<GDRole>? edit)
    {
        HashSet<int> chosen = [];
        CreateRole(role =>
        {
            role.functionUnlock[(int)FunctionType.newbieOpen] = true;
            role.zelmirLevel.levelInfo[LandingCamp] = new GDMonsterOccupy { count = 1 };
            edit?.Invoke(role);
            chosen = [.. role.functionUnlock.Keys];
        });
        CreateRole(role => role.functionUnlock.Keys.Except(chosen).ToList().ForEach(function => role.functionUnlock[function] = true));
    }
}
