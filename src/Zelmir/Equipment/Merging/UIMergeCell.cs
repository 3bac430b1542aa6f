namespace Zelmir;

/// <summary>A cell of the merge screen: a candidate in a list, a piece in the row, or the result.</summary>
public abstract class UIMergeCell : UICommonSlotWithQuality
{
    public required Image imgQualitySmall;
    public required Label textQualityLevel;

    /// <summary>The badges of the sub-levels.</summary>
    public required Sprite[] qualitySmallSprites;
    public required Node imgMask;
    public required Node imgCompound;
    public required Node alreadyEquip;
    public required Node redPoint;

    private Action<UIMergeCell>? callback;

    /// <summary>The entry of a candidate.</summary>
    public CompoundData? compoundData { get; private set; }

    public void InitInList(CompoundData data, Action<UIMergeCell>? callback)
    {
        compoundData = data;
        InitCompounding(data, callback);
        (alreadyEquip.Active, imgCompound.Active, imgMask.Active) = (data.equiped, data.compounding, !data.canCompound);
        redPoint.Active = data.showRedDot;
        InitQuality(data.quality);
    }

    /// <summary>The caller sets the colours.</summary>
    public void InitCompounding(CompoundData data, Action<UIMergeCell>? callback)
    {
        this.callback = callback;
        ShowMarks(data);
        InitSlot(data.key, data.id, data.icon, OnClick);
        Node.Active = true;
        alreadyEquip.Active = imgCompound.Active = imgMask.Active = false;
    }

    public void SetCompound(bool compound) => (imgMask.Active, imgCompound.Active, redPoint.Active) = (compound, compound, false);

    public new void OnClick() => callback?.Invoke(this);

    /// <summary>Shows the sub-level and the premium mark.</summary>
    protected abstract void ShowMarks(CompoundData data);
}
