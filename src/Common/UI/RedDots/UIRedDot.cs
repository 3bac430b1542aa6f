namespace Common;

/// <summary>A badge that shows one counter of the red-dot tree.</summary>
public sealed class UIRedDot : Component
{
    public required Node redDot;
    public required Label texAmount;
    public ERedDot type = ERedDot.root;

    // A restart replaces the manager while badges still exist.
    private RedDotManager? heard;

    public void OnRedDotStateChange(ERedDot type, bool state)
    {
        if (type == this.type)
        {
            UpdateState();
        }
    }

    public void UpdateState()
    {
        var value = RedDotManager.Instance.GetOrCreateNode(type).Value;
        redDot.Active = value > 0;
        texAmount.Text = $"{value}";
        texAmount.Node.Active = Configs.RedDot.GetById((int)type) is { showNum: not 0 };
    }

    protected override void Enabled()
    {
        heard = RedDotManager.Instance;
        heard.onRedDotStateChange += OnRedDotStateChange;
        UpdateState();
    }

    protected override void Disabled() => heard?.onRedDotStateChange -= OnRedDotStateChange;
}
