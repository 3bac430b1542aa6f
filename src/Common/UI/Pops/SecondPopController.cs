namespace Common;

/// <summary>The sample pop-up that <see cref="FirstPopController"/> opens over itself.</summary>
public sealed class SecondPopController : UIPopWindow
{
    public Label? textTitle;

    /// <summary>Where a real pop-up would fill its controls; the sample has none to fill.</summary>
    public void InitData()
    {
    }
}
