/*
 * Checks what the entries of a buff do to a battle, and what is left of that work once the buff is
 * disabled. The main theory picks a row of a table by name, lets it build its entry from a
 * prepared Scene, and reads one value before Enable, after Enable and after Disable. The other
 * tests send entries through buffs added to a character, to cover logged errors, drops on a kill,
 * visuals and a player without a set-up. Each test owns its BattleStage, and the scene has to
 * exist before a case is built, because cases take ids from it.
 */
using static Battle.Tests.ModelRows;
using static BattleField.EffectType;

namespace Battle.Tests;

/// <summary>
/// Many amounts in the entries are in ten-thousandths: 5000 on hpUp is a half, so 10 hit points
/// become 15, and a radius of 35000 reads as 3.5. Others are plain numbers, such as ids, the 3
/// coins of a drop or the 2 added refreshes, so check the neighbouring cases before adding a row.
/// </summary>
public class BuffEffectTests
{
    /// <summary>For each type: an entry, what shows its work, that value before and after, and whether it is reverted.</summary>
    private static readonly Dictionary<string, Func<Scene, Case>> Cases = new()
    {
        ["attribute"] = s => new([AttributeChange, AttributeType.hpUp, 5000], () => s.Player.resource.hp, 10, 15, true),
        ["attribute, scaled"] = s =>
            new([AttributeChange, AttributeType.attack, 5000, AttributeType.hp], () => s.Own(AttributeType.attack), 0, 5, true),
        ["resource"] = s => new([ResourceChange, 1, 2, -3000], () => s.Player.resource.hp, 10, 7, true),
        ["element"] = s => new([ResourceChange, 5, 1, 40000], () => s.Player.resource.firePoint, 0, 4),
        ["size"] = s => new([CharPropertyChange, 1, 2, 5000], () => s.Player.property.hitRadius, 0.6f, 0.9f, true),
        ["view"] = _ => new([CharPropertyChange, 3, 0, 100000], () => CameraManager.Instance.targetFov, 60, 70, true),
        ["buff"] = s => new([AddBuff, s.Mark, 0, 1], () => s.Foe.CountBuffs(s.Mark), 0, 1, true),
        ["stun"] = s => new([Stun], () => s.Freedoms, 3, 0, true),
        ["root"] = s => new([Stun, 0], () => s.Freedoms, 3, 2, true),
        ["skill"] = s => new([LearnSkill, s.Battle.Add(new SkillConfig { id = 7 }).id, BattleGlobal.SkillDash],
            () => s.Player.GetSkillById(s.Player.dushSkillId)!.model.id, BattleGlobal.SkillDash, 7, true),
        ["revive"] = s => new([Revive], () => s.Own(AttributeType.reviveCount), 1, 0),
        ["transfer"] = s => new([AttributeTransfer, AttributeType.vigour, 2, 4000, AttributeType.attack],
            () => s.Own(AttributeType.attack) - s.Own(AttributeType.vigour), -10, -2),
        ["chaos"] = s => new([DebuffEffect, 1, 20000], () => s.Player.ChaosTime, 0, 2, true),
        ["fear"] = s => new([DebuffEffect, 2, 20000], () => s.Player.FearTime, 0, 2, true),

        ["repeat"] = s => new([CreateDamageInfo], () => s.AfterStep(s.Player), 10, 6),
        ["extra ratio"] = s => new([BeAttackDamageAdd, 2500], () => s.Blow.extraRatio, 1, 1.25f),
        ["bullet ratio"] = s => new([BulletDamageRatio, s.Bullet.id, 2500], () => s.Blow.damage.ratio, 1, 1.25f),
        ["weapon ratio"] = s => new([ReduceWeaponDamage, 99, -2500], () => s.Blow.damage.ratio, 1, 0.75f),
        ["front"] = s =>
            new([FrontDamageRatio, AttributeType.defence, 2000], () => s.Blow.damage.defPkg![AttributeType.defence], 0, 0.2f),
        ["reflect"] = s => new([ReflectDamage, 5000], () => s.AfterStep(s.Foe), 100, 98),
        ["damage, own"] = s => new([CreateDamage, 0, 0, AttributeType.attack0, 30000], () => s.AfterStep(s.Player), 10, 7),
        ["damage, fixed"] = s => new([CreateDamage, 0, 1, 2, -2000], () => s.AfterStep(s.Player), 10, 8),
        ["damage, extra"] = s => new([CreateDamage, 0, 2, 5000, 0, AttributeType.attack3], () => s.AfterStep(s.Player), 10, 6),

        ["weapon"] = s => new([WeaponAttributeChange, WeaponAttributeChange_Val.coolDown, 2, -2500], () =>
            s.Weapon.model.coolDown, 1, 0.75f, true),
        ["package"] = s => new([WeaponAttributePackageChange, AttributeType.atkUp, 5000], () =>
            s.Weapon.model.pkg[AttributeType.attack1], 10, 15, true),
        ["packages"] = s =>
            new([WeaponAttributePackageChange, AttributeType.attack1, 20000, 4], () => s.Player.GetWeaponAttack(0), 10, 12, true),
        ["parameter"] = s =>
            new([WeaponBulletExtraParamsChange, s.Battle.Add(new BulletExtraParamsConfig { key = "reach" }).id, 3, 20000],
            () => s.Weapon.extraParams.GetValueOrDefault("reach", 6), 6, 2, true),
        ["new weapon"] = s => new([AddWeapon, s.Weapon.model.id], () => s.Player.weapons.Count, 1, 2),

        ["bullet"] = s => new([FireBullet, s.Bullet.id], () => s.Battle.Bullets.Count, 0, 1),
        ["area"] = s => new([DropAoe, s.Battle.Zone().id, 10000, 35000], () => s.Battle.Areas.Sum(area => area.radius), 0, 3.5f),
        ["monsters"] = s =>
            new([GenerateMonster, s.Foe.monsterConfig.id, 3, 50000, 50000], () => s.Battle.Manager.CharList.Count, 2, 5),
        ["wave monsters"] = s => new(
            [GenerateMonsterFromLevelMonsterInfoConfig, s.Battle.Add(
                new LevelWaveMonsterInfoConfig { monsterId = s.Foe.monsterConfig.id, hpRatio = 2 }).id, 1, 50000, 50000],
            () => s.Battle.Manager.CharList[^1].MaxHp, 100, 200),
        ["timeline"] = s => new([CreateTimeline, s.Battle.TimelineOf(0, [0, (int)TimelineEventKind.AddBuffToCaster, s.Mark]).id],
            () => s.AfterStep(() => s.Player.CountBuffs(s.Mark)), 0, 1),
        ["dialogue"] = s => new([PlayDialogue, s.Line], () => s.Player.queueDialogue.Count, 0, 1),
        ["turns"] = s => new([DialogTurns, 1, s.Line, 0], () => s.AfterStep(() => s.Player.queueDialogue.Count), 0, 1),
        ["add power"] = s => new([AddMonsterPower, s.Power], () => s.Foe.power.PowerCount(), 1, 2) { Carrier = s.Foe },
        ["remove power"] = s => new([RemoveMonsterPower, s.Power], () => s.Foe.power.PowerCount(), 1, 0) { Carrier = s.Foe },
        ["draw weight"] = s =>
            new([LvUpBuffAddProbability, 17, 500], () => s.Player.LvUpBuffAddProbability.GetValueOrDefault(17), 0, 500, true),
        ["refreshes"] = s => new([LvUpRefreshAmount, 2], () => s.Battle.Manager.lvUpRefreshAmount, 3, 5, true),
        ["sound"] = s => new([PlaySound, s.Battle.Add(new AudioConfig { path = "Assets/GameRes/Monsters/Common/Rush.wav" }).id],
            () => SoundManager.Instance.Node.GetAllInChildren<AudioPlayer>().Count(player => player.Clip?.Name == "Rush"), 0, 1),
        ["pet"] = s => new([SummonPet, DumplingPet, 5000], () =>
            s.Player.pets.Values.Sum(pet => pet.property.pkg[AttributeType.attack2]), 0, 5, true),
        ["pet weapon"] = s => new([PetWeapon, s.Pet.petCfg.id, s.Weapon.model.id], () => s.Pet.weapons.Count, 1, 2),
        ["pet attribute"] = s => new([PetAdditiveAttribute, s.Pet.petCfg.id, AttributeType.attack, 30000], () =>
            s.Pet.property.pkg[AttributeType.attack], 0, 3),
        ["pet buff"] = s =>
            new([PetAddBuffByWeaponType, s.Pet.weapons[0].model.weaponType], () => s.Pet.CountBuffs(s.Mark), 0, 1),
        ["coins"] = s => new([DropCurrency, 1, 3], () => s.Collected(data => data.coin), 0, 3),
        ["diamonds"] = s =>
            new([DropCurrency, 2, 999], () => s.Collected(data => data.diamond), 0, s.Own(AttributeType.diamondDailyMax)),
        ["one item"] = s =>
            new([DropCurrency, 3, 301], () => s.Collected(data => data.dicDropGroup.GetValueOrDefault(301)), 0, 1),
        ["items"] = s =>
            new([DropCurrency, 3, 301, 4], () => s.Collected(data => data.dicDropGroup.GetValueOrDefault(301)), 0, 4),
    };

    /// <summary>
    /// Only the keys are handed to the theory, since the cases themselves are delegates that need a
    /// live battle. A new row in the table becomes a test without further wiring.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void AnEffectDoesItsWorkOnceAndIsRevertedIfItCanBe(string name)
    {
        using var battle = new BattleStage();
        var scene = new Scene(battle);
        // Building the case can already change the battle: it adds rows, and the pet cases summon
        // their pet here. The first read therefore comes after this line.
        var it = Cases[name](scene);
        // The "damage, extra" case draws on this package: half of attack3, 8 * 0.5 = 4, takes the
        // player from 10 to 6.
        var extra = BattleStage.Package((AttributeType.attack3, 8));
        // All cases are created in the revert mode, so whether Disable undoes the work depends on
        // the kind of entry and not on the mode.
        var effect = new BuffEffect(
            it.Carrier ?? scene.Player, scene.Weapon.uniqueID, BuffEffect.ResultModeRevert, [Entry(it.Entry)], extra);
        // This proves that the scene starts from the value the case claims, so that a later
        // difference is the work of Enable. Three decimals absorb float error in values such as
        // 0.6 and 0.9.
        Assert.Equal(it.Before, it.Read(), 3);

        // The level-up row is there for the "pet buff" case, which expects its mark to reach the
        // pet that has a weapon of the given type.
        effect.Enable(scene.Foe, scene.Blow, new LvUpBuff { buffs = [scene.Mark] });
        // The second call must add nothing. Were the work repeated, the "attribute" case would
        // read 20 instead of 15 and "new weapon" would count 3 weapons instead of 2.
        effect.Enable(scene.Foe, scene.Blow);
        Assert.Equal(it.After, it.Read(), 3);

        effect.Disable(scene.Foe);
        // Entries that cannot be taken back keep their result: the hit points lost to damage stay
        // lost, while a changed size or a stun returns to its first value.
        Assert.Equal(it.IsReverted ? it.Before : it.After, it.Read(), 3);
    }

    /// <summary>
    /// The bad entry is followed by a Stun entry in the same buff, so a carrier that cannot move
    /// shows that the walk went past the bad one. With the missing bullet the carrier can still
    /// move, because the walk ended there.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4, 99 }, "no bullet config", false)]
    [InlineData(new[] { 32, 0, 0, 2 }, "CreateDamage no damageValue", true)]
    [InlineData(new[] { 3, 2, 1, 1 }, "weaponBuf no weapon", true)]
    [InlineData(new[] { 9, 1, 1 }, "weaponFormation no weapon", true)]
    [InlineData(new[] { 31, 1 }, "AttributeTransfer no target", true)]
    public void ABadEntryIsLoggedAndOnlyAMissingBulletStopsTheWalk(int[] entry, string error, bool goesOn)
    {
        using var battle = new BattleStage();

        var buff = battle.BuffOn(BuffTriggerType.OnCreate, [.. entry], Entry(Stun));

        // Single also guards against the same error being logged twice in one walk.
        Assert.Contains(error, Assert.Single(battle.TakeErrors(() => battle.Player.AddBuff(buff.id))));
        Assert.Equal(goesOn, !battle.Player.totalControlState.canMove);
    }

    /// <summary>
    /// With room for one diamond, one drop of amount 1 is expected; with no room there is no
    /// diamond drop at all, rather than one of amount 0.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1 })]
    [InlineData(0, new int[0])]
    public void AKillDropsCoinsWithTheCooksBonusAndDiamondsOnlyWithinTheDaysRoom(int room, int[] diamonds)
    {
        using var battle = new BattleStage();
        // A bonus of 1.2 is worth 2 whole coins here: the fixed drop of 4 becomes 6, and the range
        // of 3 to 5 becomes 5 to 7.
        Set(battle.Player.property.pkg, AttributeType.coinMoreAmount, 1.2f);
        Set(battle.Player.property.pkg, AttributeType.diamondDropNum, 2);
        // The limit is set relative to what the day has already yielded, so the result does not
        // depend on the count that DataManager holds when the test starts.
        Set(battle.Player.property.pkg, AttributeType.diamondDailyMax, DataManager.Instance.GetDailyDropDiamond() + room);
        var bounty = battle.BuffOn(
            BuffTriggerType.OnKill, Entry(DropCurrency, 1, 3, 5), Entry(DropCurrency, 1, 4), Entry(DropCurrency, 2, 1, 1));
        bounty.resultMode = 1;
        battle.Player.AddBuff(bounty.id);
        var lemon = battle.Dummy(0, 6, hp: 1);

        battle.Hit(lemon, 5, battle.Player);
        battle.Step();

        // A drop may already be on its way to the player after one step, so the lists of lying and
        // of collected drops are read together.
        var drops = battle.Manager.dropSystem.dropList.Concat(battle.Manager.dropSystem.dropCollectingList).ToList();
        Assert.All(drops, drop => Assert.InRange(Vector2.Distance(drop.dropPosition.XZ, new Vector2(0, 6)), 0, 1.5f));
        var coins = drops.Where(drop => drop.model.id == 5).Select(drop => drop.model.amount).ToList();
        Assert.Equal(2, coins.Count);
        Assert.InRange(coins[0], 5, 7);
        Assert.Equal(6, coins[1]);
        Assert.Equal(diamonds, drops.Where(drop => drop.model.id == 6).Select(drop => drop.model.amount));

        // The package can only be added to here, so the present value is subtracted first; the sum
        // is then exactly the wanted value whatever the player started with.
        static void Set(AttributePackage pkg, AttributeType type, float value) => pkg.addAttribute(type, value - pkg[type]);
    }

    /// <summary>
    /// A scale of 0 counts as 1 on either side: 0 and 1.5 show 1.5, 2 and 0 show 2, and two set
    /// scales multiply, 2 * 1.5 = 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1.5f, 1.5f)]
    [InlineData(2, 0, 2)]
    [InlineData(2, 1.5f, 3)]
    public void ABuffsVisualSitsOnItsBindPointAtTheScaleOfItsRowTimesThatOfTheBuff(
        float rowScale, float buffScale, float shown)
    {
        using var battle = new BattleStage();
        var look = battle.Add(new EffectConfig { path = BattleStage.PlainLook, bindPoint = "Sk_Head", scale = rowScale });
        var lost = battle.Add(new EffectConfig { path = BattleStage.PlainLook, bindPoint = "Sk_Nowhere" });

        battle.Player.AddBuff(battle.Buff(row => (row.effectId, row.effectScale) = (look.id, buffScale)).id);
        var error = Assert.Single(battle.TakeErrors(() => battle.Player.AddBuff(battle.Buff(row => row.effectId = lost.id).id)));

        // Both buffs were appended in the order of the calls, so the last is the one with the
        // missing bind point. It is still carried, only without a visual.
        var (shownBuff, lostBuff) = (battle.Player.buffs[^2], battle.Player.buffs[^1]);
        Assert.Equal(("Sk_Head", new Vector3(shown)), (shownBuff.buffEffect!.Parent!.Name, shownBuff.buffEffect.LocalScale));
        Assert.Contains("bind point Sk_Nowhere not found", error);
        Assert.Null(lostBuff.buffEffect);
    }

    /// <summary>
    /// The preview has nothing but an attribute package. The entries for size, resource and area
    /// come before the attribute entry, so the expected 10 + 5 = 15 is reached only if they pass
    /// without an exception; the pet entry after it must do so too.
    /// </summary>
    [Fact]
    public void APlayerWhoWasNeverSetUpStillWorksOutAttributes()
    {
        using var battle = new BattleStage();
        battle.Manager.ExitBattle();
        var preview = new Node("Preview").Add<CharStatePlayer>();
        preview.property.pkg = BattleStage.Package((AttributeType.hp, 10));

        preview.AddBuff(battle.BuffOn(
            BuffTriggerType.OnCreate, Entry(CharPropertyChange, 1, 1, 5000), Entry(ResourceChange, 1, 1, 10000),
                Entry(DropAoe, battle.Zone().id),
            Entry(AttributeChange, AttributeType.hp, 50000), Entry(SummonPet, DumplingPet, 1)).id);

        Assert.Equal(15, preview.MaxHp);
    }

    /// <summary>
    /// Read is called three times and must look up live state on each call, whereas Before and
    /// After are fixed when the case is built. Entry holds objects so that enum members and plain
    /// ids can be mixed.
    /// </summary>
    private sealed record Case(object[] Entry, Func<float> Read, float Before, float After, bool IsReverted = false)
    {
        /// <summary>
        /// Null stands for the player. The two power cases set the foe, because the power they add
        /// or remove is his.
        /// </summary>
        public CharState? Carrier { get; init; }
    }

    /// <summary>An armed player with one revive, whom a foe ahead of him has just dealt a blow of 4.</summary>
    private sealed class Scene
    {
        /// <summary>
        /// The order matters: the weapon needs the bullet's id, and the blow needs the foe, the
        /// bullet and the weapon.
        /// </summary>
        public Scene(BattleStage battle)
        {
            Battle = battle;
            (Mark, Power) = (battle.Buff().id, battle.Add(new MonsterPowerConfig()).id);
            Line = battle.Add(new Dialogue { text = "好", color = "#fff", outLineColor = "#000", duration = 9, fontSize = 24 }).id;
            // The "parameter" case falls back to this 6 while the weapon has no "reach" of its
            // own, and reads 2 once the effect has set one.
            Bullet = battle.Shot(row => row.extraParams["reach"] = 6);
            Weapon = battle.Arm(battle.WeaponOf(Bullet).id);
            Weapon.activated = false;
            Foe = battle.Dummy(0, 1.5f);
            // One power beforehand lets the same scene show both directions: adding gives 2 and
            // removing gives 0.
            Foe.power.AddPower(Power);
            Player.property.pkg.addAttribute(AttributeType.reviveCount, 1);
            Player.property.pkg.addAttribute(AttributeType.pickDistance, 9);
            var damage = new Damage(
                [AttributeType.attack0], BattleStage.Package((AttributeType.attack0, 4)), BattleStage.Package(), 1, null, 0);
            // The blow is only described, not dealt, so the total is filled in by hand. Repeating
            // it costs the player 4, from 10 to 6, and reflecting half of it costs the foe 2, from
            // 100 to 98.
            Blow = new DamageInfo(
                Foe, Player, damage, 180, [DamageInfoTag.directDamage], 0, Bullet.id, Weapon.model.id, 0)
            { allDamage = 4 };
        }

        public BattleStage Battle { get; }

        public CharStatePlayer Player => Battle.Player;

        public CharStateMonster Foe { get; }

        public WeaponObj Weapon { get; }

        public BulletConfig Bullet { get; }

        public DamageInfo Blow { get; }

        public int Mark { get; }

        public int Power { get; }

        public int Line { get; }

        /// <summary>
        /// Made on first use and then kept. The "pet" case sums over all the player's pets and
        /// expects 0 at first, so a pet summoned in the constructor would get in its way.
        /// </summary>
        public CharStatePet Pet => field ??= ArmedPet();

        /// <summary>
        /// Counts how many of three abilities are left: a plain stun leaves 0, while one with the
        /// parameter 0 takes a single ability and leaves 2.
        /// </summary>
        public int Freedoms =>
            Player.totalControlState is var can ? new[] { can.canMove, can.canRotate, can.canUseSkill }.Count(free => free) : 0;

        public float Own(AttributeType type) => Player.property.pkg[type];

        public float AfterStep(CharState character) => AfterStep(() => character.resource.hp);

        /// <summary>
        /// Some work shows only after the battle has moved on, such as damage. Each read costs a
        /// step, so a case that uses this advances the battle three times, and work repeated in a
        /// later step would show in the last read.
        /// </summary>
        public float AfterStep(Func<float> read)
        {
            Battle.Step();
            return read();
        }

        /// <summary>
        /// Counts what has reached the battle's data and not what lies on the ground, so the battle
        /// must run long enough for the drops to be picked up.
        /// </summary>
        public float Collected(Func<BattleData, int> read)
        {
            Battle.Run(3);
            return read(Battle.Manager.data);
        }

        private CharStatePet ArmedPet()
        {
            var pet = Player.SummonPet(DumplingPet, 1)!;
            // The weapon gives the "pet buff" case a type to match and makes the count in "pet
            // weapon" start at 1.
            pet.AddWeaponWithOutBuff(Weapon.model.id, fromPet: true);
            return pet;
        }
    }
}
