namespace Zelmir;

/// <summary>A window with a scrolling list, to which copies of one template are added.</summary>
public sealed class BackPack : UITopWindow
{
    public required Node scrollView;
    public required Node itemBlueprint;
    public required Node contentTransform;

    public void AddItemToScrollView() => itemBlueprint.Clone(contentTransform);
}
