namespace BattleField;

/// <summary>What follows the player: his hit points, vigour and buffs, and the marks of two weapons.</summary>
public sealed class PlayerInfoTip : Component
{
    public Vector3 tipOffset = new(0, 1.2f, 0);
    public required UIRect parentRectTrans;
    public required UIRect energyBg;
    public required Image energySliderImage;
    public required FormationInfoXiaoDaoLianHua xiaoDaoLianHuaInfo;
    public required Node cleaverCatchedIcon;
    public required UIPlayerBloodBar bloodBar;
    public required Node contentBuff;
    public required Image imgBuff;

    private const float CleaverIconTime = 3;

    private readonly List<Image> buffs = [];
    private CharStatePlayer? player;
    private int displayEnergy = -1;
    private float cleaverCatchedTick;

    public void BindChar(CharStatePlayer player)
    {
        (this.player, Node.Active, cleaverCatchedIcon.Active) = (player, true, false);
        OnPlayerWeaponChanged(BattleGlobal.WeaponFormXiaoDaoLianHua);
        RefreshPlayerBuffs(player.uid);
        bloodBar.Init(player);
    }

    public void OnPlayerWeaponChanged(int weaponType)
    {
        if (weaponType == BattleGlobal.WeaponFormXiaoDaoLianHua)
        {
            var formation = player?.GetWeaponByType(weaponType) as WeaponFormationXiaoDaoLianHua;
            xiaoDaoLianHuaInfo.Node.Active = formation is not null;
            xiaoDaoLianHuaInfo.SetWeapon(formation);
        }
    }

    public void OnCleaverCatched() => (cleaverCatchedIcon.Active, cleaverCatchedTick) = (true, CleaverIconTime);

    public void Dead(int uid) => bloodBar.Node.Active &= uid != player?.uid;

    public void RefreshPlayerBuffs(int uid)
    {
        if (uid == player?.uid)
        {
            buffs.ShowBuffIcons(imgBuff, contentBuff, player);
        }
    }

    public void SetEnergy(int energy)
    {
        displayEnergy = energy;
        var most = Math.Max((int)(player?.property.pkg[AttributeType.vigour] ?? 0), 1);
        energySliderImage.Node.Rect.Width = energyBg.Width * energy / most;
        energySliderImage.Node.Active = energy > 0;
    }

    public void UpdateTipPos() => OverHead.Place(Node, player!.ViewObject.Position + tipOffset, parentRectTrans);

    protected override void Created()
    {
        var events = EventDispatcher.Instance;
        events.AddListener<int>(EventType.PlayerWeaponChanged, OnPlayerWeaponChanged);
        events.AddListener(EventType.CleaverCatched, OnCleaverCatched);
        events.AddListener<int>(EventType.RemoveCharState, Dead);
        events.AddListener<int>(EventType.PlayerStateBuff, RefreshPlayerBuffs);
    }

    protected override void LateUpdated()
    {
        if (!player.Exists())
        {
            return;
        }

        if (player.resource.vigour != displayEnergy)
        {
            SetEnergy(player.resource.vigour);
        }

        cleaverCatchedIcon.Active &= (cleaverCatchedTick -= Clock.Delta) >= 0;
        UpdateTipPos();
    }

    protected override void Destroyed()
    {
        var events = EventDispatcher.Instance;
        events.RemoveListener<int>(EventType.PlayerWeaponChanged, OnPlayerWeaponChanged);
        events.RemoveListener(EventType.CleaverCatched, OnCleaverCatched);
        events.RemoveListener<int>(EventType.RemoveCharState, Dead);
        events.RemoveListener<int>(EventType.PlayerStateBuff, RefreshPlayerBuffs);
    }
}
