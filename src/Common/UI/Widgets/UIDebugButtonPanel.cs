namespace Common;

/// <summary>A panel of debug commands on a HUD, which one button shows and hides.</summary>
public sealed class UIDebugButtonPanel : Component
{
    public required Node DebugPanel;
    public required Node DebugButotnTemplate;

    public void AddDebugButton(string title, Action callback)
    {
        var button = DebugButotnTemplate.Clone(DebugPanel);
        button.GetInChildren<Label>(includeInactive: true)?.Text = title;
        button.Require<Button>().Clicked.Add(callback);
        button.Active = true;
    }

    public void OnClickDebug() => DebugPanel.Active = !DebugPanel.Active;
}
