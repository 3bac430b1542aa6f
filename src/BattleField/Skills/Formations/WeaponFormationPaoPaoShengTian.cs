namespace BattleField;

/// <summary>Holds its owner's bubble weapons, which then fire no more.</summary>
public sealed class WeaponFormationPaoPaoShengTian : WeaponFormation
{
    public override void InitData(int uniqueID, WeaponModel model, CharState owner, int level, int quality)
    {
        base.InitData(uniqueID, model, owner, level, quality);
        subWeaponTypeList.Add(BattleGlobal.WeaponBubble);
    }
}
