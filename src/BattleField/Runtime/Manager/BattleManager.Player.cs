/*
 * Builds the player's character from the role's record and hands it to the battle. ShowPlayer
 * starts from base attributes, lets equipment and handbook add theirs to the same package while
 * collecting their buffs, makes the character from the result, and then gives it its dash skill,
 * weapons and buffs. It has to run before BeginBattle, which throws without SelfPlayer and which
 * adds the pets' buffs through AddPetBuffs. Record entries whose config row is missing are passed
 * over.
 */
using Veltra.K9v;

namespace BattleField;

// The player's character, with everything that the player's record gives it.
public sealed partial class BattleManager
{
    private const float PlayerRadius = 0.6f;
    private const int PetItemType = 8;

    private static GDRole Role => DataManager.root.role;

    /// <summary>Adds the worn equipment's attributes to the package, and gives its buffs.</summary>
    public static List<BuffModel> GetEquipmentBuff(AttributePackage attributePackage)
    {
        List<BuffModel> buffs = [];
        foreach (var hole in Role.equipHole.equip.Values)
        {
            if (Role.equipments.GetValueOrDefault(hole.equipKey) is not { } piece || piece.GetConfig() is not { } row)
            {
                continue;
            }

            // An ability id without a row gives null, which OfType drops.
            var abilities = piece.GetAbilityList().Select(Configs.Ability.GetById).OfType<Ability>().ToList();
            buffs.AddRange(abilities.SelectMany(ability => BuffOf(ability.buff, ability.effects)));
            // A negative baseAdd counts as 0 here, though its ability's buff is still given.
            // Abilities worth 0.1 and 0.05 after conversion, with a compound bonus of 0.2, make a
            // rate of 1.35.
            var rate = 1 + abilities.Sum(ability => Math.Max(ability.baseAdd, 0) * BattleGlobal.ConfigIntToFloat)
                + ConfigExtension.GetEquipmentCompoundAttribute(piece.quality, row.type);
            // The level is the hole's, not the piece's. Where no cost entry is found, it adds 0.
            var levelValue = ConfigExtension.GetEquipmentLvlUpCost(hole.lv, row.type, row.rmb)?.value ?? 0;
            foreach (var (type, value) in piece.mainAttrs)
            {
                // The level value goes to each main attribute and is multiplied too: 100 with a
                // level value of 20 and a rate of 1.35 gives 162.
                attributePackage.addAttribute(type, (value + levelValue) * rate);
            }
        }

        return buffs;
    }

    /// <summary>Adds the handbook's attributes to the package, and gives its buffs.</summary>
    public static List<BuffModel> GetHandbookBuff(AttributePackage attributePackage)
    {
        List<BuffModel> buffs = [];
        foreach (var (id, card) in DataManager.Instance.HandBookInfo())
        {
            var row = Configs.MonsterHandbook.GetById(id);
            // Levels count from 1 and the list from 0, so level 3 reads index 2. Level 0, a level
            // past the end or a missing row adds nothing.
            foreach (var (type, value) in row?.levelAttr.ElementAtOrDefault(card.lv - 1) ?? [])
            {
                attributePackage.addAttribute(type, value);
            }

            buffs.AddRange(BuffOf(row?.levelBuff.ElementAtOrDefault(card.lv - 1) ?? 0, []));
        }

        return buffs;
    }

    public void ShowPlayer()
    {
        var attributes = BaseAttributes();
        // Both calls also write to attributes, so the property must be made after this line.
        List<BuffModel> buffs = [.. GetEquipmentBuff(attributes), .. GetHandbookBuff(attributes)];
        var property = new ChaProperty(attributes, PlayerRadius, 1, MoveType.ground, ChaProperty.NormalActionSpeed);
        // SelfPlayer is set before AddAllWeapons, which reaches the player only through it.
        // CreatePlayer enlists without the AddCharState event that Add2CharList sends.
        var player = SelfPlayer = CreatePlayer(
            Global.battleOffsetPosition, Global.selfPlayerView.OrNull()?.Euler.Y ?? 0, property, "defaultPlayer", null);
        player.Node.Name = "selfPlayer";
        player.LearnSkill(BattleGlobal.SkillDash);
        player.dushSkillId = BattleGlobal.SkillDash;
        AddAllWeapons();
        buffs.ForEach(buff => player.AddBuff(new AddBuffInfo(buff, null, player)));
        player.AddOriginalBuff();
        foreach (var revenge in Role.zelmirLevel.buffInfo.Where(revenge => revenge.expireMills > TimeUtil.ServerTime))
        {
            player.AddBuff(revenge.buffId);
        }

        mainUI?.InitTouchFire();
    }

    public void AddAllWeapons()
    {
        foreach (var (_, key) in DataManager.Instance.CurWeaponBag()?.hole ?? [])
        {
            if (Role.weapons.GetValueOrDefault(key) is { } weapon)
            {
                SelfPlayer?.AddWeaponWithBuff(weapon);
            }
        }
    }

    private static AttributePackage BaseAttributes()
    {
        var attributes = AttributePackage.Create();
        attributes.addAttribute(AttributeType.hp, Global.PlayerInitHp);
        attributes.addAttribute(AttributeType.shield, 0);
        attributes.addAttribute(AttributeType.moveSpeed, Global.PlayerInitMoveSpeed);
        attributes.addAttribute(AttributeType.vigour, 10);
        attributes.addAttribute(AttributeType.vigourRecoverPoint, 1);
        attributes.addAttribute(AttributeType.shieldRecoverPoint, 5);
        attributes.addAttribute(AttributeType.vigourRecoverRate, 0);
        attributes.addAttribute(AttributeType.critDamage, 2);
        attributes.addAttribute(AttributeType.repel, 1.8f);
        attributes.addAttribute(AttributeType.pickDistance, Configs.GlobalConfig.ins.collectDis);
        return attributes;
    }

    /// <summary>The buff with those numbers, or with its own when none are given; nothing without a row.</summary>
    private static BuffModel[] BuffOf(int id, List<List<int>> effects) =>
        Configs.BuffConfig.GetById(id) is { } row ? [new BuffModel(row, effects.Count > 0 ? effects : row.results)] : [];

    /// <summary>
    /// Runs at the end of BeginBattle, so the OnBattleBegin trigger has already gone off when these
    /// buffs are added.
    /// </summary>
    private static void AddPetBuffs(CharStatePlayer player)
    {
        foreach (var item in Role.items.Values)
        {
            // The item's config id must also be the id of a Pet row, since the buff is looked up
            // there.
            if (item.flag && item.GetConfig() is { } row && (int)row.itemType == PetItemType
                && Configs.Pet.GetById(row.id) is { } pet)
            {
                player.AddBuff(pet.buff);
            }
        }
    }
}
