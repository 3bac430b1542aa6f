namespace BattleField;

/// <summary>Buff scripts that have a place in the tables, though no buff row can name one.</summary>
public static class BuffScripts
{
    private const float HurtTime = 0.2f;
    private const float BarrelDamage = 9999;

    public static void TestOnTick(BuffObj buff) => buff.carrier.ModResource(new ChaResource(hp: -1));

    public static void BarrelDurationLose(BuffObj buff) =>
        SceneVariants.CreateDamage(
            buff.carrier, buff.carrier, new Damage(1, 1, null, HurtTime), 0, DamageTags.Direct, 0, 0, 0, DamageType.None);

    public static TimelineObj? ReloadAmmo(BuffObj buff, SkillObj skill, TimelineObj? timeline) => timeline;

    public static TimelineObj? FireTeleportBullet(BuffObj buff, SkillObj skill, TimelineObj? timeline) => null;

    /// <summary>A direct hit takes 1 and anything else nothing; only another barrel's hit destroys.</summary>
    public static void OnlyTakeOneDirectDamage(BuffObj buff, ref DamageInfo damageInfo, Node? attacker)
    {
        var byBarrel = attacker?.Get<CharState>() is { } other && other != buff.carrier && other.HasTag("Barrel");
        var amount = damageInfo.RequireDoHurt() && damageInfo.DamageValue(false) > 0 ? byBarrel ? BarrelDamage : 1 : 0;
        damageInfo.damage = new Damage(amount, 1, null, HurtTime);
    }
}
