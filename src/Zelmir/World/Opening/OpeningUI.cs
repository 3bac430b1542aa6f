namespace Zelmir;

/// <summary>The speech bubbles and the cartoon of the opening story, which its timeline shows, and its one question.</summary>
public sealed class OpeningUI : UITopWindow
{
    public required Node bubble2Yes;
    public required Node bubble2No;
    public required Node bubble1;
    public required Node bubble2;
    public required Node bubble3;
    public required Node bubble4;
    public required Node bubble5;
    public required Node bubble6;
    public required Node bubble7;
    public required Node bubble8;
    public required Node cartoon;

    public void OnClickYes() => Answer(true);

    public void OnClickNo() => Answer(false);

    private void Answer(bool isYes)
    {
        (bubble2Yes.Active, bubble2No.Active) = (isYes, !isYes);
        OpeningManager.Instance.ContinueAfterChoose();
    }
}
