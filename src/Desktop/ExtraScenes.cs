using App;
using Common;

namespace Desktop;

/// <summary>What <c>--scene NAME</c> can open: the scenes and screens that nothing in the game leads to.</summary>
public static class ExtraScenes
{
    /// <summary>Each runs once, with the player logged in and the world's scene started.</summary>
    private static readonly SortedDictionary<string, Action> Openers = new(StringComparer.OrdinalIgnoreCase)
    {
        ["fruit"] = () => ReplaceWorld("FruitCutting"),
        ["grid"] = () => UIManager.Instance.OpenPopWindow(UIDef.UIBagGrid),
        ["globe"] = () => ReplaceWorld("Globe"),
        ["levels"] = () => ReplaceWorld("LevelSelect"),
        ["Startup"] = () => Scenes.Load(Launcher.SceneName),
    };

    public static ICollection<string> Names => Openers.Keys;

    public static async Task OpenAfterStartUp(string name)
    {
        await Wait.Until(() => Scenes.Get(Launcher.WorldSceneName) is not null);
        Openers[name]();
    }

    /// <summary>The world's windows outlive its scene, so they are closed first.</summary>
    private static void ReplaceWorld(string scene)
    {
        UIManager.Instance.ClearAllWindows();
        Scenes.Load(scene);
    }
}
