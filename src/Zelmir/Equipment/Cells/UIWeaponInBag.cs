namespace Zelmir;

/// <summary>One hole of a weapon bag, drawn small.</summary>
public sealed class UIWeaponInBag : Component
{
    private const string EmptyColor = "#939393";

    public required Image imgBg;
    public required Image imgWeapon;

    public void Init(Color color, string? icon)
    {
        Node.Active = true;
        imgBg.Color = color;
        imgWeapon.Node.Active = icon is not null;
        imgWeapon.Sprite = ResourceManager.Instance.LoadSprite(icon);
    }

    /// <summary>Shows the player's weapon of that key, or an empty hole for 0.</summary>
    public void ShowHole(long weaponKey)
    {
        if (DataManager.Instance.GetWeapon(weaponKey) is not { } weapon)
        {
            Init(Color.Parse(EmptyColor), null);
            return;
        }

        var color = UICommonSlotWithQuality.ColorOf(UICommonSlotWithQuality.qualityBg, weapon.GetQualityConfig()?.quality ?? 0);
        Init(color, weapon.GetConfig()?.iconInWeaponBag);
    }
}
