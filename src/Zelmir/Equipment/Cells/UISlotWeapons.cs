/*
 * Fills a weapon cell in one of two ways: from a weapon of the player's, with level and red dot,
 * or from a bare id and quality step. A tap goes from the base cell through the stored action to
 * OnClick here, which calls the owner's callback.
 */
namespace Zelmir;

/// <summary>The cell of a weapon.</summary>
public class UISlotWeapons : UICommonSlotWithQuality
{
    public required Label texLevel;

    /// <summary>The mark of a premium weapon.</summary>
    public required Node bgGm;
    public Node? redDot;

    public Action<GDWeapon>? callback { get; private set; }

    public GDWeapon data { get; private set; } = new();

    public Weapon? weaponConfig { get; private set; }

    public virtual void Init(GDWeapon data, Action<GDWeapon>? callback)
    {
        (this.data, this.callback, weaponConfig) = (data, callback, data.GetConfig());
        // A weapon without a config row hides the cell; data and callback are stored all the same.
        Node.Active = weaponConfig is not null;
        if (weaponConfig is null)
        {
            return;
        }

        InitSlot(data.key, data.id, weaponConfig.iconPath, OnClick);
        InitQuality(data.GetQualityConfig()?.quality ?? 0);
        texLevel.Text = $"Lv.{data.lv}";
        bgGm.Active = weaponConfig.rmb > 0;
        redDot?.Active = data.CanLevelUp() || data.HaveUsablePoint();
    }

    /// <summary>Shows a weapon that the player does not own, at a step of its quality ladder.</summary>
    public void Init(int id, int quality)
    {
        var row = Configs.Weapon.GetById(id);
        Node.Active = row is not null;
        bgGm.Active = row?.rmb > 0;
        redDot?.Active = false;
        if (row is null)
        {
            imgIcon.Sprite = null;
            return;
        }

        InitSlot(uuid, tid, row.iconPath, OnClick);
        // The step is not itself a colour index: its config row supplies the display quality, and
        // a missing one falls back to 0, white.
        InitQuality(UIUtils.GetQualityConfig(id, quality)?.quality ?? 0);
    }

    public new void OnClick() => callback?.Invoke(data);
}
