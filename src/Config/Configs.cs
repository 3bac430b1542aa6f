/*
 * Gives the client one shared set of design tables through static properties. Each table property
 * forwards to Tables and holds nothing itself, so callers see the set's current state on every
 * access. Decode fills that same set in place: it decodes the tables that the document names, and
 * then links rows to the rows whose ids they carry. Run it before rows are read, and not while
 * other threads read them, since it changes the collections they use. The short overloads in
 * ConfigExtension search this set too.
 */
using Veltra.Dree;

namespace Config;

/// <summary>The client's design tables. The server and the packer keep a <see cref="ConfigTables"/> of their own.</summary>
public static class Configs
{
    /// <summary>
    /// Created once and never replaced, as it has no setter. Code that took this reference before a
    /// decode therefore sees the decoded rows through it afterwards.
    /// </summary>
    public static ConfigTables Tables { get; } = new();

    public static ConfigCollection<int, ActionConfig> ActionConfig => Tables.ActionConfig;
    public static ConfigCollection<int, AoeConfig> AoeConfig => Tables.AoeConfig;
    public static ConfigCollection<int, AttributeConfig> AttributeConfig => Tables.AttributeConfig;
    public static ConfigCollection<int, HitAudioConfig> HitAudioConfig => Tables.HitAudioConfig;
    public static ConfigCollection<int, BattleBoxGroup> BattleBoxGroup => Tables.BattleBoxGroup;
    public static ConfigCollection<int, BattleBox> BattleBox => Tables.BattleBox;
    public static ConfigCollection<int, BattleDropConfig> BattleDropConfig => Tables.BattleDropConfig;
    public static ConfigCollection<int, LvUpBuff> LvUpBuff => Tables.LvUpBuff;
    public static ConfigCollection<int, LvUpBuffSpecialConfig> LvUpBuffSpecialConfig => Tables.LvUpBuffSpecialConfig;
    public static ConfigCollection<int, BuffConfig> BuffConfig => Tables.BuffConfig;
    /// <summary>
    /// GetBuffStatusByVal scans the list from its end and returns the first row of the type whose
    /// num the value reaches, so the rows of a type must stand in ascending num. With stages at 10,
    /// 20 and 30, a value of 25 fails 30 and yields the stage at 20; a value of 5 yields null.
    /// </summary>
    public static ConfigCollection<int, BuffStatus> BuffStatus => Tables.BuffStatus;
    public static ConfigCollection<int, BulletConfig> BulletConfig => Tables.BulletConfig;
    public static ConfigCollection<int, BulletExtraParamsConfig> BulletExtraParamsConfig => Tables.BulletExtraParamsConfig;
    public static ConfigCollection<int, Bundle> Bundle => Tables.Bundle;
    public static ConfigCollection<int, Capabilities> Capabilities => Tables.Capabilities;
    public static ConfigCollection<int, Dialogue> Dialogue => Tables.Dialogue;
    public static ConfigCollection<int, DrawEquip> DrawEquip => Tables.DrawEquip;
    public static ConfigCollection<int, EffectConfig> EffectConfig => Tables.EffectConfig;
    public static ConfigCollection<int, Equipment> Equipment => Tables.Equipment;
    public static ConfigCollection<int, Ability> Ability => Tables.Ability;
    public static ConfigCollection<int, MainAttribute> MainAttribute => Tables.MainAttribute;
    public static ConfigCollection<int, EquipQuality> EquipQuality => Tables.EquipQuality;
    public static ConfigCollection<int, EquipType> EquipType => Tables.EquipType;
    public static ConfigCollection<int, Suit> Suit => Tables.Suit;
    /// <summary>
    /// Searched by level, type and isRMBEquipment, where any rmb above 0 matches as 1. The highest
    /// level listed for a type is its maximum, so with rows up to level 5 GetEquipmentUpgradeCost
    /// returns the row for 4 but null for 5.
    /// </summary>
    public static ConfigCollection<int, EquipmentLvlUpCost> EquipmentLvlUpCost => Tables.EquipmentLvlUpCost;
    public static ConfigCollection<int, EquipmentCompound> EquipmentCompound => Tables.EquipmentCompound;
    /// <summary>
    /// Searched by quality and type rather than by id; the first matching row supplies attrAdd.
    /// </summary>
    public static ConfigCollection<int, EquipmentCompoundAttribute> EquipmentCompoundAttribute =>
        Tables.EquipmentCompoundAttribute;
    public static ConfigCollection<int, Fish> Fish => Tables.Fish;
    public static ConfigCollection<int, FishGun> FishGun => Tables.FishGun;
    public static ConfigCollection<int, WaterDrop> WaterDrop => Tables.WaterDrop;
    public static ConfigCollection<int, Food> Food => Tables.Food;
    public static ConfigCollection<int, FunctionUnlock> FunctionUnlock => Tables.FunctionUnlock;
    /// <summary>
    /// A single object, read through ins and not by id. It stays null until a document that names
    /// this table is decoded.
    /// </summary>
    public static ConfigCollectionV<GlobalConfig> GlobalConfig => Tables.GlobalConfig;
    public static ConfigCollection<int, Item> Item => Tables.Item;
    public static ConfigCollection<int, ItemGroup> ItemGroup => Tables.ItemGroup;
    public static ConfigCollection<int, JumpReward> JumpReward => Tables.JumpReward;
    /// <summary>
    /// The first row is special, so order matters and the table needs at least one row. If that row
    /// starts at minCount 2, entry 1 gets it whatever the gate is; from entry 2 on, the gate must
    /// match and both ends of the count range are included.
    /// </summary>
    public static ConfigCollection<int, JumpEnterCost> JumpEnterCost => Tables.JumpEnterCost;
    /// <summary>
    /// Linking turns c_item_waves into waves, in the order of the ids. If ids 4, 9 and 5 are listed
    /// and 9 has no row in LevelWaveConfig, waves holds a row, null and a row, so readers must
    /// expect null entries.
    /// </summary>
    public static ConfigCollection<int, LevelInfoConfig> LevelInfoConfig => Tables.LevelInfoConfig;
    public static ConfigCollection<int, LevelWaveConfig> LevelWaveConfig => Tables.LevelWaveConfig;
    public static ConfigCollection<int, LevelWaveMonsterGroupConfig> LevelWaveMonsterGroupConfig =>
        Tables.LevelWaveMonsterGroupConfig;
    /// <summary>
    /// Waves and wave groups both resolve their c_item_monsterInfos here, so a changed or removed
    /// id affects both.
    /// </summary>
    public static ConfigCollection<int, LevelWaveMonsterInfoConfig> LevelWaveMonsterInfoConfig =>
        Tables.LevelWaveMonsterInfoConfig;
    /// <summary>
    /// Each row's levels come from LevelInfoConfig by id, with null kept for an id that has no row.
    /// </summary>
    public static ConfigCollection<int, LevelChapterConfig> LevelChapterConfig => Tables.LevelChapterConfig;
    public static ConfigCollection<int, ZelmirMapConfig> ZelmirMapConfig => Tables.ZelmirMapConfig;
    public static ConfigCollection<int, ZelmirMapItemConfig> ZelmirMapItemConfig => Tables.ZelmirMapItemConfig;
    /// <summary>
    /// Linking fills infos from ZelmirMonsterInfoConfig; a null id list becomes an empty list.
    /// </summary>
    public static ConfigCollection<int, ZelmirMonsterItemConfig> ZelmirMonsterItemConfig => Tables.ZelmirMonsterItemConfig;
    public static ConfigCollection<int, ZelmirMonsterInfoConfig> ZelmirMonsterInfoConfig => Tables.ZelmirMonsterInfoConfig;
    public static ConfigCollection<int, ZelmirMapGrassConfig> ZelmirMapGrassConfig => Tables.ZelmirMapGrassConfig;
    /// <summary>
    /// Holds one link, not a list: viewInfo is the MonsterView row found by c_item_viewInfo.
    /// </summary>
    public static ConfigCollection<int, Monster> Monster => Tables.Monster;
    public static ConfigCollection<int, MonsterView> MonsterView => Tables.MonsterView;
    public static ConfigCollection<int, MonsterHandbook> MonsterHandbook => Tables.MonsterHandbook;
    public static ConfigCollection<int, MonsterPowerConfig> MonsterPowerConfig => Tables.MonsterPowerConfig;
    public static ConfigCollection<int, Pet> Pet => Tables.Pet;
    public static ConfigCollection<int, Piece> Piece => Tables.Piece;
    public static ConfigCollection<int, ZelmirFishing> ZelmirFishing => Tables.ZelmirFishing;
    public static ConfigCollection<int, ZelmirFish> ZelmirFish => Tables.ZelmirFish;
    public static ConfigCollection<int, ZelmirOre> ZelmirOre => Tables.ZelmirOre;
    public static ConfigCollection<int, PlayerLv> PlayerLv => Tables.PlayerLv;
    public static ConfigCollection<int, Recipe> Recipe => Tables.Recipe;
    /// <summary>
    /// parentNode points back into this same table, so removing a row also affects the dots below
    /// it.
    /// </summary>
    public static ConfigCollection<int, RedDot> RedDot => Tables.RedDot;
    public static ConfigCollection<int, Resource> Resource => Tables.Resource;
    public static ConfigCollection<int, Reward> Reward => Tables.Reward;
    public static ConfigCollectionV<RewardParticles> RewardParticles => Tables.RewardParticles;
    public static ConfigCollection<int, Setting> Setting => Tables.Setting;
    public static ConfigCollection<int, ShopMain> ShopMain => Tables.ShopMain;
    public static ConfigCollection<int, ShopEquip> ShopEquip => Tables.ShopEquip;
    public static ConfigCollection<int, ShopWeapon> ShopWeapon => Tables.ShopWeapon;
    public static ConfigCollection<int, ShopPay> ShopPay => Tables.ShopPay;
    public static ConfigCollection<int, FirstGift> FirstGift => Tables.FirstGift;
    public static ConfigCollection<int, PayShopItem> PayShopItem => Tables.PayShopItem;
    public static ConfigCollection<int, EquipShopItem> EquipShopItem => Tables.EquipShopItem;
    public static ConfigCollection<int, WeaponShopItem> WeaponShopItem => Tables.WeaponShopItem;
    public static ConfigCollection<int, SignIn> SignIn => Tables.SignIn;
    /// <summary>
    /// Its timeline is looked up in TimelineConfig after all the named tables are decoded, so the
    /// order of tables in the document does not matter.
    /// </summary>
    public static ConfigCollection<int, SkillConfig> SkillConfig => Tables.SkillConfig;
    public static ConfigCollectionV<Sounds> Sounds => Tables.Sounds;
    public static ConfigCollection<int, Task> Task => Tables.Task;
    public static ConfigCollection<int, DailyTask> DailyTask => Tables.DailyTask;
    public static ConfigCollection<int, WeekTask> WeekTask => Tables.WeekTask;
    public static ConfigCollection<int, AchieveMent> AchieveMent => Tables.AchieveMent;
    public static ConfigCollection<int, TimelineConfig> TimelineConfig => Tables.TimelineConfig;
    public static ConfigCollection<int, TimelineNodeConfig> TimelineNodeConfig => Tables.TimelineNodeConfig;
    public static ConfigCollection<int, AnimationConfig> AnimationConfig => Tables.AnimationConfig;
    public static ConfigCollection<int, AudioConfig> AudioConfig => Tables.AudioConfig;
    /// <summary>
    /// Linking sets bullet from BulletConfig by c_item_bullet.
    /// </summary>
    public static ConfigCollection<int, Weapon> Weapon => Tables.Weapon;
    public static ConfigCollection<int, WeaponData> WeaponData => Tables.WeaponData;
    public static ConfigCollection<int, WeaponLevelUp> WeaponLevelUp => Tables.WeaponLevelUp;
    /// <summary>
    /// Its paramConfig comes from WeaponParam, so ids must agree between the two tables.
    /// </summary>
    public static ConfigCollection<int, WeaponDevelopParams> WeaponDevelopParams => Tables.WeaponDevelopParams;
    public static ConfigCollection<int, WeaponParam> WeaponParam => Tables.WeaponParam;
    public static ConfigCollection<int, WeaponAccessories> WeaponAccessories => Tables.WeaponAccessories;
    public static ConfigCollection<int, WeaponAccessoriesSlot> WeaponAccessoriesSlot => Tables.WeaponAccessoriesSlot;
    public static ConfigCollection<int, WeaponBag> WeaponBag => Tables.WeaponBag;
    public static ConfigCollection<int, WeaponBagSlot> WeaponBagSlot => Tables.WeaponBagSlot;
    public static ConfigCollection<int, WeaponLvlUpCost> WeaponLvlUpCost => Tables.WeaponLvlUpCost;
    public static ConfigCollection<int, WeaponQuality> WeaponQuality => Tables.WeaponQuality;
    public static ConfigCollection<int, WeaponQualityAblity> WeaponQualityAblity => Tables.WeaponQualityAblity;

    /// <inheritdoc cref="ConfigTables.Decode"/>
    public static void Decode(DreeDocument document, bool skipClear = false) => Tables.Decode(document, skipClear);
}
