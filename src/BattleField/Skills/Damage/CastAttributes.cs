namespace BattleField;

/// <summary>The attributes with which a bullet or an area deals its damage.</summary>
internal static class CastAttributes
{
    /// <summary>
    /// With the parameter "weaponPkg", each kind of its damage is as strong as the caster's weapons are on average.
    /// </summary>
    public static AttributePackage? Choose(
        Dictionary<string, float> param, CharState? caster, List<AttributeType> damageTypes, AttributePackage? given)
    {
        if (!param.ContainsKey("weaponPkg") || !caster.Exists())
        {
            return given;
        }

        var (attributes, attack) = (AttributePackage.Create(), caster.GetWeaponAttack(0));
        foreach (var type in damageTypes)
        {
            attributes.addAttribute(type, attack);
        }

        return attributes;
    }
}
