namespace Zelmir;

/// <summary>The menu that leads to sign-in, tasks, mail and settings.</summary>
public sealed class UIMenuListPop : UIPopWindow
{
    public required Node content;
    public required UIOneMenuItem oneMenuItem;

    protected override void Created()
    {
        base.Created();
        foreach (var type in Enum.GetValues<EMenuItem>())
        {
            oneMenuItem.Clone(content).Init(type, Close);
        }
    }
}
