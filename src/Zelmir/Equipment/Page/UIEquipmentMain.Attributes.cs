namespace UILogic.UIEquipment;

// Hit points and fight capacity, worked out as a battle would: on a character that never fights.
public sealed partial class UIEquipmentMain
{
    private const float TallestBody = 5;

    private static readonly AttributeType[] Defences =
    [
        AttributeType.defence, AttributeType.touchDamageDefence, AttributeType.defence1, AttributeType.defence2,
        AttributeType.defence3, AttributeType.defence4, AttributeType.defence5, AttributeType.defence6,
    ];

    public required CharStatePlayer charState;
    public required Label texHp;
    public required Label texFightCapacity;

    /// <summary>The pleat above the band of the cook's hat, which grows with his hit points.</summary>
    public required Node healthBody;

    /// <summary>The hat's puff, and the point at the top of the tube that it rides on.</summary>
    public required Node hatTop;
    public required Node hatTopMark;

    public void RefreshRoleAttribute()
    {
        charState.buffs.Clear();
        AttributePackage.InitConfig();
        var attributes = charState.property.pkg = AttributePackage.Create();
        attributes.addAttribute(AttributeType.hp, Global.PlayerInitHp);
        BattleManager.GetEquipmentBuff(attributes).ForEach(AddBuff);
        charState.AddOriginalBuff();
        BattleManager.GetHandbookBuff(attributes).ForEach(AddBuff);

        var hp = (int)attributes[AttributeType.hp];
        (texHp.Text, texFightCapacity.Text) = ($"{hp}", $"{GetPlayerAttack()}");
        healthBody.LocalScale = healthBody.LocalScale.WithY(Math.Clamp(hp / Global.PlayerInitHp, 1, TallestBody));
        hatTop.Position = hatTopMark.Position;
    }

    /// <summary>The fight capacity, from the attributes of the last refresh and the present weapons.</summary>
    public long GetPlayerAttack()
    {
        var attributes = charState.property.pkg;
        float offence = CurrentBag.hole.Values.Sum(key => DataManager.Instance.GetWeapon(key)?.GetFightCapacity() ?? 0);
        foreach (var hole in Role.equipHole.equip.Values)
        {
            var piece = DataManager.Instance.GetEquipment(hole.equipKey);
            if (piece?.GetConfig() is { mainAttributeType: [not AttributeType.hp, ..] } row)
            {
                offence += row.baseAdd * (hole.lv + 1);
            }
        }

        return (long)(Defences.Sum(type => attributes[type]) + (attributes[AttributeType.hp] + offence));
    }

    private void AddBuff(BuffModel buff) => charState.AddBuff(new AddBuffInfo(buff, null, charState));

    private void ShowGainSince(long before)
    {
        if (this.Exists() && GetPlayerAttack() - before is > 0 and var gain)
        {
            UIManager.Instance.OpenTipsWindow(UIDef.UIAttackUpTips, null, (before, gain));
        }
    }
}
