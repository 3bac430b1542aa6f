namespace Engine;

/// <summary>A button that a tap switches on or off, and that shows one of two nodes accordingly.</summary>
public sealed class Toggle : Button
{
    public Signal<bool> Changed = new();
    public Node? WhenOn;
    public Node? WhenOff;

    [Authored]
    public bool IsOn
    {
        get;
        set
        {
            bool isNews = field != value && IsLive;
            field = value;
            if (isNews)
            {
                Show();
                Changed.Raise(value);
            }
        }
    }

    protected override void Enabled() => Show();

    private protected override void Activate()
    {
        IsOn = !IsOn;
        base.Activate();
    }

    private void Show()
    {
        WhenOn?.Active = IsOn;
        WhenOff?.Active = !IsOn;
    }
}
