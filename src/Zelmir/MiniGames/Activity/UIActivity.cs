namespace Zelmir;

/// <summary>The activity page of the world HUD.</summary>
public sealed class UIActivity : SingletonOnce<UIActivity>
{
    /// <summary>A started activity moves to this node's height.</summary>
    public required Node point;

    public List<UIActivityBtn> btns = [];

    public void ShowAllBtns(bool show) => btns.ForEach(button => button.Node.Active = show);
}
