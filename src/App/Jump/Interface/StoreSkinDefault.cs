namespace Jump;

/// <summary>A skin that everyone owns.</summary>
[Authored]
public sealed class StoreSkinDefault : StoreProduct
{
    public override bool IsOpened() => true;

    public override bool Check() => true;

    public override float Progress() => 1;
}
