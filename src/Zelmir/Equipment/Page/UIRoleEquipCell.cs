/*
 * SetEquipment fills the cell from the piece's config row and keeps the callback, which a tap
 * calls with the cell's part number rather than with the piece. ResetUI puts out the quality nodes
 * and hides both images, leaving the background that Started chose by part.
 */
namespace UILogic.UIEquipment;

/// <summary>A part's cell that shows the quality by switching nodes. The page uses <see cref="UISlotEquipment"/>.</summary>
public sealed class UIRoleEquipCell : UISlotCommon
{
    /// <summary>The part, from 1.</summary>
    public int type;

    /// <summary>The first stands for quality 1.</summary>
    public required Node[] qualities;
    public required Sprite[] spritesType;
    public required Sprite[] spritesTypeBg;
    public required Image imgType;
    public required Image imgTypeBg;

    private Action<int>? callback;

    public void SetEquipment(GDEquipment equipment, Action<int>? callback)
    {
        var row = Configs.Equipment.map[equipment.id];
        this.callback = callback;
        InitSlot(equipment.key, equipment.id, row.icon, OnClickEquip);
        ShowQuality(row.quality);
        (imgType.Node.Active, imgType.Sprite) = (true, spritesType[row.type - 1]);
    }

    public void OnClickEquip() => callback?.Invoke(type);

    public override void ResetUI()
    {
        ShowQuality(0);
        imgIcon.Node.Active = imgType.Node.Active = false;
    }

    /// <summary>
    /// The part must be set before this runs, and from 1 up, since part 1 takes the first
    /// background.
    /// </summary>
    protected override void Started() => imgTypeBg.Sprite = spritesTypeBg[type - 1];

    /// <summary>
    /// Quality 3 lights qualities[2] alone. A quality of 0, or one beyond the array, lights none,
    /// which is how ResetUI clears them.
    /// </summary>
    private void ShowQuality(int quality)
    {
        for (var i = 0; i < qualities.Length; i++)
        {
            qualities[i].Active = i + 1 == quality;
        }
    }
}
