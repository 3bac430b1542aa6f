namespace Zelmir;

/// <summary>An activity on the activity page, which has the page to itself between its start and quit buttons.</summary>
public abstract class UIActivityBtn : Component
{
    private const float MoveSeconds = 1;

    public required Button btnStart;
    public required Button btnQuit;

    private Vector3 postion;
    private Tween? move;

    public virtual void OnClickStart()
    {
        // On its way back from the last game it is not yet where it belongs.
        postion = move is { IsRunning: true } ? postion : Node.Position;
        MoveToHeight(UIActivity.Instance.point.Position.Y);
        btnQuit.Node.Active = true;
        UIActivity.Instance.ShowAllBtns(false);
        Node.Active = true;
    }

    public virtual void OnClickQuit()
    {
        MoveToHeight(postion.Y);
        UIActivity.Instance.ShowAllBtns(true);
        btnQuit.Node.Active = false;
    }

    protected virtual void StartHook()
    {
        btnStart.Clicked.Add(OnClickStart);
        btnQuit.Clicked.Add(OnClickQuit);
        btnQuit.Node.Active = false;
    }

    protected override void Created() => StartHook();

    private void MoveToHeight(float height)
    {
        move?.Stop();
        move = Node.TweenPosition(Node.Position.WithY(height), MoveSeconds);
    }
}
