namespace backpack;

/// <summary>A cell of the bag grid: a weapon in its list, a square of its board, or a shape being dragged.</summary>
public sealed class UISlot : Component
{
    /// <summary>The icon; on a square of the board, the shadow of a dragged shape.</summary>
    public required Image itemImg;
    public Label? itemNum;
    public Label? itemLvText;
    public Image? imgQuality;
    public Image? imgQualitySmall;
    public Label? texQualityLevel;
    public Sprite[] spritesQuality = [];

    /// <summary>Where a cell's weapon lies.</summary>
    public enum Place
    {
        Board = 0,
        List = 1,
    }

    public int slotIndex { get; set; }

    public Place bagType { get; set; }

    public GDWeapon? weaponData { get; set; }

    public MouseDrag? mouseDrag { get; private set; }

    public void SetRareIconBackgroundColor(GDWeapon weapon)
    {
        var step = weapon.GetQualityConfig() ?? new WeaponQuality();
        imgQuality?.Color = UIUtils.GetQualityColor((EQuality)step.quality, isTex: false);
        imgQualitySmall?.Node.Active = step.qualityLevel > 0;
        imgQualitySmall?.Sprite = spritesQuality.ElementAtOrDefault(step.quality);
        texQualityLevel?.Text = $"{step.qualityLevel}";
    }

    public void SetupMouseDrag(Inventory inventory)
    {
        if (Get<MouseDrag>() is null)
        {
            mouseDrag = Node.Add<MouseDrag>();
            mouseDrag.SetInventory(this, inventory);
        }
    }

    public void ForceEndMouseDrag() => mouseDrag?.ForceEndMouseDrag();
}
