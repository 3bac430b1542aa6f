namespace Zelmir;

/// <summary>A panel over the development tree that changes one of its entries. A tap beside it takes it away.</summary>
public abstract class UIDevelopPanel : Component
{
    public required OneWeaponParam oneWeaponParam;
    public required Label texDesc;
    public required Button btnMask;

    protected GDWeapon weaponData { get; private set; } = new();

    /// <summary>A <see cref="WeaponDevelopParams"/> row, or an accessory slot.</summary>
    protected int id { get; private set; }

    protected int Level => weaponData.develop.GetValueOrDefault(id);

    public virtual void Init(GDWeapon weaponData, int id)
    {
        (this.weaponData, this.id) = (weaponData, id);
        btnMask.Clicked.Set(Node.Destroy);
        Refresh();
    }

    public abstract void Refresh();

    /// <summary>Shows the header and the description of a parameter.</summary>
    protected WeaponDevelopParams ShowParameter()
    {
        var row = Configs.WeaponDevelopParams.map[id];
        oneWeaponParam.Init(weaponData, id, true, null);
        texDesc.Text = row.paramConfig?.desc ?? "";
        if (!row.qualityLimit.ContainsKey(row.unlockQuality))
        {
            LogUtil.LogError($"WeaponDevelopParams表{row.id} qualityLimit中查不到 品质{row.unlockQuality}");
        }

        return row;
    }

    /// <returns>Whether the server took it.</returns>
    protected async Task<bool> SendPoints(int num) =>
        await WeaponService.Point(new Weapon_Point { key = weaponData.key, id = id, num = num }) is { code: 0 };
}
