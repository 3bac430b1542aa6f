/*
 * Runs one action on each click of its button and again at intervals while the pointer stays down.
 */
namespace Zelmir;

/// <summary>The pull button, which repeats while it is held.</summary>
public sealed class UIFishBtn : Component, IPressable
{
    public const float delteTime = 0.15f;

    private static readonly Color Dimmed = new(0.5f, 0.5f, 0.5f, 1);

    private Action? action;
    private float timer;
    private bool clicked;

    private Button btn => Require<Button>();

    public void Init(Action action)
    {
        this.action = action;
        btn.Clicked.Add(action);
    }

    public void SetInteractable(bool canClick)
    {
        btn.Interactable = canClick;
        Require<Image>().Color = canClick ? Color.White : Dimmed;
    }

    /// <summary>
    /// The timer restarts with each press, so the first repeat comes a full interval later.
    /// </summary>
    void IPressable.PointerDown(PointerEvent pointer) => (clicked, timer) = (true, 0);

    void IPressable.PointerUp(PointerEvent pointer) => clicked = false;

    // Hidden under the finger, it never hears the release.
    protected override void Disabled() => clicked = false;

    protected override void Updated()
    {
        timer += clicked ? Clock.Delta : 0;
        if (timer >= delteTime)
        {
            // The excess is dropped, so the pace depends on the frames: at 0.1 s each, the action
            // runs at every second frame, 0.2 s apart.
            timer = 0;
            action?.Invoke();
        }
    }
}
