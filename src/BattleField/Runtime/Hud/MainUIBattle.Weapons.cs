namespace BattleField;

public sealed partial class MainUIBattle
{
    public required Button buttonCookTop;
    public required Label cookTopCount;
    public required UISkillBtn btnSkillImmune;
    public required BattleJuice battleJuice;
    public required UIBtnHammer btnHammer;
    public required UIBtnHammerFly btnHammerFly;

    /// <summary>The template of the input for one finger weapon.</summary>
    public required MainUIBattleTouchFire touchFire;

    private const int ImmuneSkillId = 10004;
    private const string GuideFingerPath = "Assets/GameRes/Weapons/Weapon_003/VfxWeapon_003_BaiGuang_Lead.blueprint";

    public Node? guideFinger { get; private set; }

    /// <summary>How many more touches the guide finger stays for.</summary>
    public int guideTouchAmount { get; private set; }

    private static IEnumerable<WeaponCookTop> CookTopWeapons => ActiveBattle.Player?.weapons.OfType<WeaponCookTop>() ?? [];

    /// <summary>
    /// Places the stand of the first weapon that is ready, unless a weapon before it in the bag still has its stand up.
    /// </summary>
    public void OnClickCookTop()
    {
        var first = CookTopWeapons.FirstOrDefault(weapon => weapon.cookTop.OrNull() is { dead: false } || weapon.canAttack);
        if (first is not null && first.cookTop.OrNull() is not { dead: false })
        {
            first.SpecialAttack();
        }

        RefreshCookTop();
    }

    public void UpdateHammer(BulletState bulletState)
    {
        btnHammer.Init(bulletState);
        btnHammerFly.Init(bulletState);
    }

    public void RefreshJuicer(int id) => battleJuice.SetRecipeId(id);

    public void InitTouchFire()
    {
        for (var i = 0; i < ActiveBattle.Player?.CountWeapons(BattleGlobal.WeaponFinger); i++)
        {
            var input = touchFire.Clone(Node);
            input.Init(i);
            (input.Node.LocalPosition, input.Node.Active) = (Vector3.Zero, true);
        }
    }

    public void ShowGuideFinger()
    {
        if (!guideFinger.Exists())
        {
            (guideFinger, guideTouchAmount) = (LoadAtCentre(GuideFingerPath), Global.guideTouchAmount);
        }
    }

    public void CheckHideGuideFinger()
    {
        if (guideTouchAmount > 0 && --guideTouchAmount == 0)
        {
            guideFinger.OrNull()?.Destroy();
        }
    }

    private void OnPlayerWeaponChanged(int weaponType) => RefreshCookTop();

    private void RefreshCookTop()
    {
        var ready = CookTopWeapons.Count(weapon => weapon.canAttack);
        (buttonCookTop.Node.Active, cookTopCount.Text) = (ready > 0, $"x{ready}");
    }

    private void InitSkillButton()
    {
        btnSkillImmune.Node.Active = false;
        if (ActiveBattle.Player?.GetSkillById(ImmuneSkillId) is not null)
        {
            btnSkillImmune.Init(ImmuneSkillId);
        }
    }
}
