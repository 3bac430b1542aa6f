/*
 * Draws a piece of equipment in its quality's colours, with border, sub-level, premium mark and
 * red dot. An owner calls Init for a piece or SetEmpty for a bare part. A tap runs the Action
 * stored by InitSlot, here OnClickEquip, which passes the piece and the hole level read during
 * Init to the owner's callback. SetEmpty clears piece, callback and Action, so an empty part
 * ignores taps until its owner sets an Action.
 */
using Zelmir;

namespace UILogic.UIEquipment;

/// <summary>The cell of a piece of equipment, or of a part on which nothing is worn.</summary>
public class UISlotEquipment : UICommonSlotWithQuality
{
    private const EQuality FirstBorderedQuality = EQuality.Purple;

    public required Image imgTypeBig;
    public required Image imgTypeSmall;
    public required Image imgQualitySmall;

    /// <summary>The sub-level.</summary>
    public required Label texLevel;

    /// <summary>For purple, gold and red.</summary>
    public required Sprite[] borderSprites;
    public required Image qualityBorder;

    /// <summary>The mark of a premium piece.</summary>
    public required Node s;
    public required Node redDot;

    public Action<GDEquipment, int>? callback { get; private set; }

    public GDEquipment? data { get; private set; }

    public GDEquipHoleInfo? holeInfo { get; set; }

    public int holeLv { get; private set; }

    /// <param name="holeLv">Has no effect: the level is the one in the player's record.</param>
    public void Init(GDEquipment data, Action<GDEquipment, int>? callback, int holeLv = 0)
    {
        (this.data, this.callback) = (data, callback);
        if (data.GetConfig() is not { } row)
        {
            imgIcon.Sprite = null;
            Node.Active = false;
            return;
        }

        this.holeLv = DataManager.Instance.GetHoleLv(row.type);
        // Brings back the background that SetEmpty hides; InitSlot and ShowStep below decide on
        // the icon, the level and the border.
        Node.Active = imgQualityBg.Node.Active = true;
        InitSlot(data.key, data.id, row.icon, OnClickEquip);
        imgTypeSmall.Sprite = ResourceManager.Instance.LoadSprite(Configs.EquipType.GetById(row.type)?.iconSmall);
        ShowStep(data.GetEquipQualityConfig() ?? new EquipQuality());
        s.Active = row.rmb > 0;
        redDot.Active = BeatsWhatIsWorn(data, row.type);
    }

    public void SetEmpty(int type)
    {
        (data, callback, Action) = (null, null, null);
        imgTypeBig.Sprite = ResourceManager.Instance.LoadSprite(Configs.EquipType.GetById(type)?.iconBig);
        imgQualityBg.Node.Active = imgIcon.Node.Active = texLevel.Node.Active = qualityBorder.Node.Active = false;
        s.Active = redDot.Active = false;
    }

    public void OnClickEquip()
    {
        if (data is not null)
        {
            callback?.Invoke(data, holeLv);
        }
    }

    private static bool BeatsWhatIsWorn(GDEquipment piece, int part)
    {
        // An absent hole record counts as key 0, nothing worn, and then any piece earns the dot.
        // Otherwise it must be strictly better: against a worn 120, 121 gets it and 120 does not.
        // A worn key that finds no piece compares as null, which is false.
        var wornKey = DataManager.root.role.equipHole.equip.GetValueOrDefault((EMEquipPart)part)?.equipKey ?? 0;
        return wornKey == 0 || DataManager.Instance.GetEquipment(wornKey)?.GetMainAttribute() < piece.GetMainAttribute();
    }

    private void ShowStep(EquipQuality step)
    {
        InitQuality((int)step.quality);
        imgQualitySmall.Color = ColorOf(qualitySmall, (int)step.quality);
        var isBordered = step.subLv > 0 && step.quality >= FirstBorderedQuality;
        qualityBorder.Node.Active = texLevel.Node.Active = isBordered;
        if (isBordered)
        {
            // Counts from purple: purple takes sprite 0, gold 1 and red 2. With three sprites,
            // anything above red also takes the last.
            qualityBorder.Sprite = borderSprites[Math.Min(step.quality - FirstBorderedQuality, borderSprites.Length - 1)];
            texLevel.Text = $"{step.subLv}";
        }
    }
}
