namespace BattleField;

/// <summary>One damage or heal number.</summary>
public sealed class OneDamageNum : Component
{
    public required Node objCritDamage;

    /// <summary>The badge of a paid weapon's critical hit.</summary>
    public required Node objRmbCritDamage;

    public required UIArtNumber artNumber;

    public void Init(int number, Color color, bool isCrit, bool isRmbWeapon, ESymbol symbol)
    {
        artNumber.Init(number, color, symbol);
        (objCritDamage.Active, objRmbCritDamage.Active) = (isCrit && !isRmbWeapon, isCrit && isRmbWeapon);
    }

    public void Reset()
    {
        objCritDamage.Active = objRmbCritDamage.Active = false;
        artNumber.Reset();
    }
}
