/*
 * Replaces the timed volley of WeaponNormal with a stand that SpecialAttack creates as a character
 * at the owner's position, on the player's side, and binds to the owner. The inherited update
 * still runs, which is why Attack is overridden to do nothing.
 */
namespace BattleField;

/// <summary>The cooking stand, which the player puts down with a button and then rides.</summary>
public sealed class WeaponCookTop : WeaponNormal
{
    private const string StandPath = "Assets/GameRes/Weapons/Weapon_011/BlueprintWeapon_011_Attack.blueprint";
    private const float StandHp = 50;
    private const float StandRepel = 3;
    private const float StandRadius = 1.1f;
    private const float HammerDistanceWhileRiding = 4;

    public CharStateCookTop? cookTop { get; private set; }

    /// <summary>It never fires by itself.</summary>
    public override void Attack() { }

    public void SpecialAttack()
    {
        var attributes = AttributePackage.Create();
        attributes.addAttribute(AttributeType.hp, StandHp);
        attributes.addAttribute(AttributeType.repel, StandRepel);
        var property = new ChaProperty(attributes, StandRadius, 1, MoveType.ground, ChaProperty.NormalActionSpeed);
        // The cast requires CharType.CookTop to yield a CharStateCookTop, and AddOwner needs the
        // created stand, so it follows.
        cookTop = (CharStateCookTop)BattleManager.Instance.CreateCharacter(
            StandPath, CharType.CookTop, BattleGlobal.SelfSide, owner.Node.Position, owner.Yaw, property, "Default_Gunner", null);
        cookTop.AddOwner(owner);
        // With this off, the inherited update drops its volleys while the cool-down keeps running.
        canAttack = false;
        owner.SetHammerToPlayerDistance(HammerDistanceWhileRiding);
    }
}
