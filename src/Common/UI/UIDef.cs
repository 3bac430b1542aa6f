/*
 * Gathers asset paths as compile-time constants, each joined from Root and a path below it.
 * Callers hand them to whatever loads or opens the asset, as FirstPopController does when it
 * passes SecondPop to UIManager.OpenPopWindow. The compiler does not check that an asset exists,
 * so moving or renaming one means editing its constant too. Constants are copied into the
 * assemblies that use them, so those must be rebuilt after a change.
 */
namespace Common;

/// <summary>The asset paths of the windows, effects and icons that the game loads by path.</summary>
public static class UIDef
{
    /// <summary>
    /// Ends in a slash, so the parts joined to it start without one: Tips becomes
    /// "Assets/GameRes/UI/Common/Blueprints/Tips.blueprint". It must stay const, or the paths built
    /// from it could no longer be const either.
    /// </summary>
    private const string Root = "Assets/GameRes/";

    public const string FirstPop = Root + "UI/Common/Blueprints/FirstPop.blueprint";
    public const string FirstSubPop = Root + "UI/Common/Blueprints/FirstSubPop.blueprint";
    /// <summary>
    /// Opened by the button of FirstPopController, on top of that window.
    /// </summary>
    public const string SecondPop = Root + "UI/Common/Blueprints/SecondPop.blueprint";
    public const string CommonReward = Root + "UI/Common/Blueprints/CommonReward.blueprint";
    public const string Tips = Root + "UI/Common/Blueprints/Tips.blueprint";
    /// <summary>
    /// CommonPop, the class of the same name, casts its opening argument to CommonPopInfo, so pass
    /// one of those or null.
    /// </summary>
    public const string CommonPop = Root + "UI/Common/Blueprints/CommonPop.blueprint";
    /// <summary>
    /// The constant's name is not always the file's name: this one leads to LockPop, and the next
    /// to tipsDesc with a small t. Look a path up here rather than deriving it from the name.
    /// </summary>
    public const string UILockPop = Root + "UI/Common/Blueprints/LockPop.blueprint";
    public const string UITipsDesc = Root + "UI/Common/Blueprints/tipsDesc.blueprint";

    public const string GlobalUI = Root + "UI/BattleField/Blueprints/GlobalUI.blueprint";
    public const string BattleMainUI = Root + "UI/BattleField/Blueprints/MainUIBattleField.blueprint";
    public const string BattlePlayerInfoTip = Root + "UI/BattleField/Blueprints/PlayerInfoTip.blueprint";
    public const string BattleLvUpChooseWeapon = Root + "UI/BattleField/Blueprints/BattleLvUpChooseWeapon.blueprint";
    /// <summary>
    /// The buff choice has the plain file name BattleLvUp, while the weapon choice above has its
    /// full name in the file. Both lie in the same folder.
    /// </summary>
    public const string BattleLvUpChooseBuff = Root + "UI/BattleField/Blueprints/BattleLvUp.blueprint";
    public const string BattleLvUpSpecialBuffNotice = Root + "UI/BattleField/Blueprints/BattleLvUpBuffSpecialNotice.blueprint";
    public const string GameEndPop = Root + "UI/BattleField/Blueprints/UIGameEndPop.blueprint";
    public const string TipsAbovePlayer = Root + "UI/BattleField/Blueprints/TipsAbovePlayer.blueprint";
    /// <summary>
    /// An effect by name, but stored among the battlefield UI blueprints, so it moves with that
    /// folder and not with Vfx.
    /// </summary>
    public const string EffectMouseCollectExp = Root + "UI/BattleField/Blueprints/MainUIBattleFieldEffects_FeedBack.blueprint";
    public const string UIGameEndPass = Root + "UI/BattleField/Blueprints/UIGameEndPass.blueprint";
    public const string UIBattleBegin = Root + "UI/BattleField/Blueprints/UIBattleBegin.blueprint";

    public const string BattleBlueprant = Root + "BattleCommon/Common/Blueprints/BattleManager.blueprint";
    /// <summary>
    /// Resolves to BendingShadow_01. The file called CharShadow.blueprint is reached through
    /// BulletShadow below, so replacing that file changes what BulletShadow loads and leaves this
    /// constant alone.
    /// </summary>
    public const string CharShadow = Root + "BattleCommon/Common/Blueprints/BendingShadow_01.blueprint";
    public const string CharShadowWithPoint = Root + "BattleCommon/Common/Blueprints/CharShadowWithPoint.blueprint";
    public const string EffectWorldFloatText = Root + "BattleCommon/Common/Blueprints/FloatText.blueprint";
    public const string EffectDashRed = Root + "BattleCommon/Common/Blueprints/DashEffectRed.blueprint";
    public const string EffectDashGreen = Root + "BattleCommon/Common/Blueprints/DashEffectGreen.blueprint";
    public const string EffectCleaverBackLine = Root + "BattleCommon/Common/Blueprints/CleaverBackLine.blueprint";
    public const string BulletShadow = Root + "BattleCommon/Common/Blueprints/CharShadow.blueprint";

    /// <summary>
    /// Lies in the folder of a single elite, so reorganising Elite_006 affects this path as well.
    /// </summary>
    public const string ExplodeRangeEffect = Root + "Elites/Elite_006/ExplodeRangeEffect.blueprint";

    public const string MagnetBulletEffect = Root + "Weapons/Weapon_003/VfxWeapon_003_SuperTrail_01.blueprint";
    public const string EffectFingerTouchBulletEffect = Root + "Weapons/Weapon_003/VfxWeapon_003_BaiGuang.blueprint";
    /// <summary>
    /// Differs from the path above only by the ending _Lead, and is a separate asset. Despite its
    /// UI prefix it lives in a weapon folder, so work on Weapon_003 can reach it.
    /// </summary>
    public const string UIGuideFinger = Root + "Weapons/Weapon_003/VfxWeapon_003_BaiGuang_Lead.blueprint";

    public const string SelfPlayerBlueprint = Root + "Players/Players_001/BlueprintPlayer_001.blueprint";

    public const string ZelmirMainUI = Root + "UI/Zelmir/Blueprints/MainUIZelmir.blueprint";
    public const string UIZelmirMonsterRevengeSuccessNotice = Root + "UI/Zelmir/Blueprints/ZelmirMonsterRevengeSuccess.blueprint";
    public const string UIZelmirItemMonsterInfoPop = Root + "UI/Zelmir/Blueprints/UIZelmirItemMonsterInfoPop.blueprint";
    public const string UIZelmirFish = Root + "UI/Zelmir/Blueprints/ZelmirFishing.blueprint";
    public const string UIZelmirOre = Root + "UI/Zelmir/Blueprints/ZelmirOre.blueprint";
    public const string UIAttackUpTips = Root + "UI/Zelmir/Blueprints/AttackUpTips.blueprint";

    public const string ZelmeWorldBlueprint = Root + "ZelmirWorld/ZelmirWorldManager.blueprint";
    /// <summary>
    /// A second world blueprint beside the first, told apart only by the 2 at the end of the file
    /// name. Nothing here chooses between them; the caller does.
    /// </summary>
    public const string ZelmeWorldBlueprint2 = Root + "ZelmirWorld/ZelmirWorldManager2.blueprint";

    public const string EquipMainUI = Root + "UI/Equipment/Blueprints/UIEquipment.blueprint";
    public const string WeaponMessagePop = Root + "UI/Equipment/Blueprints/UIWeaponMessagePop.blueprint";
    public const string EquipmentMessagePop = Root + "UI/Equipment/Blueprints/UIEquipmentMessagePop.blueprint";
    public const string WeaponBagMessagePop = Root + "UI/Equipment/Blueprints/UIWeaponBagMessagePop.blueprint";
    public const string UIRMBWeaponPop = Root + "UI/Equipment/Blueprints/UIRMBWeaponPop.blueprint";
    public const string UIAddPointPop = Root + "UI/Equipment/Blueprints/UIAddPointPop.blueprint";
    public const string UIUnlockPop = Root + "UI/Equipment/Blueprints/UIUnlockPop.blueprint";
    public const string UIAccessoriesPop = Root + "UI/Equipment/Blueprints/UIAccessoriesPop.blueprint";
    /// <summary>
    /// File names in this folder mix a small pop with a capital UI. Keep the letter case exactly as
    /// the asset has it, because some file systems tell the two apart.
    /// </summary>
    public const string UIShowMergeEquip = Root + "UI/Equipment/Blueprints/popShowMergeEquip.blueprint";
    public const string UIBagGrid = Root + "UI/Equipment/Blueprints/UIBagGrid.blueprint";

    public const string ActivityUI = Root + "UI/Activity/Blueprints/UIActivity.blueprint";

    /// <summary>
    /// Three similar folders are in use: UI/Zelmir for interface, ZelmirWorld for the world
    /// managers and Zelmirs for things such as graves, ores and clouds. Swapping one for another
    /// still compiles.
    /// </summary>
    public const string GroundMapItemLevelInfo = Root + "Zelmirs/BendingZelmir/Blueprints/GroundItemLevelInfo.blueprint";
    public const string GroundMapItemMonsterInfo = Root + "Zelmirs/BendingZelmir/Blueprints/GroundItemMonsterInfo.blueprint";

    public const string GroundGraveItemOther = Root + "Zelmirs/Zelmir_01/Tombstone_01/BlueprintTombstone_01.blueprint";
    /// <summary>
    /// The file is number 02 but its folder is still Tombstone_01, so the two numbers cannot be
    /// changed together by a pattern.
    /// </summary>
    public const string GroundGraveItemSelf = Root + "Zelmirs/Zelmir_01/Tombstone_01/BlueprintTombstone_02.blueprint";
    public const string UIZelmirItemGraveSelectedEffect =
        Root + "Zelmirs/Zelmir_01/Tombstone_01/VfxTombstone_01_Selected.blueprint";
    public const string UIZelmirItemGraveInRevengeEffect =
        Root + "Zelmirs/Zelmir_01/Tombstone_01/VfxTombstone_01_Combat.blueprint";

    /// <summary>
    /// The spelling inside the string is part of the path, here and in BuildLight, which takes
    /// number 02 of the same name. Respelling it without renaming the asset would point somewhere
    /// else.
    /// </summary>
    public const string GroundMonsterItemRevengeEffect = Root + "Vfx/Blueprints/VfxComoonFuChouTiShi_01.blueprint";
    public const string FireWorks = Root + "Vfx/Blueprints/VfxCommonWinYanHua.blueprint";
    public const string PlayerDead = Root + "Vfx/Blueprints/VfxCommonDieSuiLIe.blueprint";
    public const string ZelmirBattleRange = Root + "Vfx/Blueprints/VfxCommon_ZhanDouFanWei.blueprint";
    public const string EffectCoin = Root + "Vfx/Blueprints/VfxCommonGold_01.blueprint";
    public const string EffectDiamond = Root + "Vfx/Blueprints/VfxCommonDiamond_01.blueprint";
    /// <summary>
    /// TaskArrow and MissionLead are numbers 01 and 02 of one file name, so the number, not the
    /// constant's name, tells them apart on disk.
    /// </summary>
    public const string TaskArrow = Root + "Vfx/Blueprints/VfxMissionLead_01.blueprint";
    public const string BuildLight = Root + "Vfx/Blueprints/VfxComoonFuChouTiShi_02.blueprint";
    public const string EffectExperience = Root + "Vfx/Blueprints/VfxCommonExperience_01.blueprint";
    public const string MissionLead = Root + "Vfx/Blueprints/VfxMissionLead_02.blueprint";

    /// <summary>
    /// Named as an effect, but it is a flag blueprint kept with the Zelmir_01 objects and not under
    /// Vfx.
    /// </summary>
    public const string GroundMonsterItemKilledEffect = Root + "Zelmirs/Zelmir_01/Flag_01/BlueprintFlag_01.blueprint";

    public const string EffectPanHit = Root + "Weapons/Weapon_009/VfxWeapon_009_Attack.blueprint";

    public const string EffecStamp = Root + "Weapons/Weapon_010/VfxWeapon_010_Super.blueprint";

    public const string EffectCookTopLostHeight = Root + "Weapons/Weapon_011/VfxWeapon_011_AttackDie.blueprint";

    /// <summary>
    /// The three colours differ only in the last word of the file name. Another colour needs its
    /// own constant, since no method here builds a path from a colour.
    /// </summary>
    public const string EffectJuicerEatingGreen = Root + "Weapons/Weapon_014/VfxWeapon_014_IdleGreen.blueprint";
    public const string EffectJuicerEatingRed = Root + "Weapons/Weapon_014/VfxWeapon_014_IdleRed.blueprint";
    public const string EffectJuicerEatingPurple = Root + "Weapons/Weapon_014/VfxWeapon_014_IdlePurple.blueprint";

    public const string EffectBubbleExplode = Root + "Weapons/Weapon_012/VfxWeapon_012_AttackDie.blueprint";
    /// <summary>
    /// Not a numbered copy of the one above: the first ends in AttackDie and this one in SuperDie.
    /// </summary>
    public const string EffectBubbleExplode2 = Root + "Weapons/Weapon_012/VfxWeapon_012_SuperDie.blueprint";

    public const string FormationRound = Root + "BattleCommon/Formation/FormationRound.blueprint";
    public const string FormationArrow = Root + "BattleCommon/Formation/FormationArrow.blueprint";
    public const string FormationTiled = Root + "BattleCommon/Formation/FormationTiled.blueprint";
    /// <summary>
    /// The first three formations have files named like their constants; this one and the next do
    /// not, so a file name built from the constant's name would fail for these two.
    /// </summary>
    public const string FormationSingleLine = Root + "BattleCommon/Formation/FormationDanLie.blueprint";
    public const string FormationDoubleLine = Root + "BattleCommon/Formation/FormationShuangLie.blueprint";

    /// <summary>
    /// Sits in its own top folder, apart from UIZelmirJump, which is under UI/Activity/Jump.
    /// </summary>
    public const string UIJumpInit = Root + "ActivityJump/Init.blueprint";

    /// <summary>
    /// The .png paths are images, not blueprints, so a typed load such as LoadWithAssetPath has to
    /// ask for a matching type. This one leads to BoxIcon.
    /// </summary>
    public const string IconQuestion = Root + "UI/ZelmirInstance/Textures/BoxIcon.png";

    public const string IconGlod = Root + "UI/MainInterFace/Textures/CoinIcon.png";
    public const string IconDiamond = Root + "UI/MainInterFace/Textures/DiamondIcon.png";
    public const string IconEnergy = Root + "UI/MainInterFace/Textures/EnergyIcon.png";

    public const string UISignIn = Root + "UI/PopUP/Blueprints/popSignIn.blueprint";
    public const string UIPopMenuList = Root + "UI/PopUP/Blueprints/popMenuList.blueprint";
    public const string UIPopGetReward = Root + "UI/PopUP/Blueprints/popGetReward.blueprint";
    public const string UIPopGetNewHandBook = Root + "UI/PopUP/Blueprints/popGetNewHandBook.blueprint";
    public const string UIPopGetNewWeapon = Root + "UI/PopUP/Blueprints/popGetNewWeapon.blueprint";
    public const string UIPopUnlockShopProduct = Root + "UI/PopUP/Blueprints/popUnlockShopProduct.blueprint";
    public const string UIPopCompleteMainTask = Root + "UI/PopUP/Blueprints/popCompleteMainTask.blueprint";
    public const string UIPopMainTaskBegin = Root + "UI/PopUP/Blueprints/popMainTaskBegin.blueprint";
    public const string UIPopSetting = Root + "UI/PopUP/Blueprints/popSettings.blueprint";
    public const string UIPopBattleBoxBuff = Root + "UI/PopUP/Blueprints/popBattleBoxBuff.blueprint";
    public const string UIPopOccupy = Root + "UI/PopUP/Blueprints/popOccupy.blueprint";
    public const string UIPopMail = Root + "UI/PopUP/Blueprints/popMail.blueprint";
    public const string UIPopFirstCharge = Root + "UI/PopUP/Blueprints/popFirstCharge.blueprint";
    public const string UIPiece = Root + "UI/PopUP/Blueprints/UIPiece.blueprint";

    public const string UITask = Root + "UI/Task/Blueprints/task.blueprint";

    /// <summary>
    /// Has no Blueprints folder in its path, unlike the other windows under UI.
    /// </summary>
    public const string UILoading = Root + "UI/Loading/Loading.blueprint";

    /// <summary>
    /// A UI prefix does not promise a window: this, UISigninIcon, UISettingIcon and UIIconMail are
    /// .png images, and opening one as a pop-up would hand over a texture path.
    /// </summary>
    public const string UITaskIcon = Root + "UI/Zelmir/Textures/Normal/TaskIcon.png";
    public const string UISigninIcon = Root + "UI/Zelmir/Textures/Normal/SigninIcon.png";

    public const string UISettingIcon = Root + "UI/PopUP/Textures/Settings/IconInstall.png";

    public const string UIMonsterHandbook = Root + "UI/MonsterHandbook/Blueprints/UIMonsterHandbook.blueprint";
    public const string UIMonsterHandbookPop = Root + "UI/MonsterHandbook/Blueprints/UIMonsterHandbookPop.blueprint";

    public const string UIZelmirJump = Root + "UI/Activity/Jump/Blueprints/UIJumpZelmir.blueprint";

    /// <summary>
    /// The file name says only Effects, so the folder Pond_01 is what identifies it.
    /// </summary>
    public const string FishEffects = Root + "Zelmirs/Zelmir_01/Pond_01/Effects.blueprint";

    public const string ZelmirFog = Root + "Zelmirs/Zelmir_01/Clouds/BlueprintCloud_01.blueprint";

    public const string CoinOre = Root + "Zelmirs/Zelmir_01/GoldOre_01/BlueprintGoldOre_01.blueprint";
    public const string CoinAxe = Root + "Zelmirs/Zelmir_01/GoldOre_01/VfxGoldOrePickaxe_01_loop.blueprint";

    public const string DiamondOre = Root + "Zelmirs/Zelmir_01/DiamondMine_01/BlueprintDiamondMine_01.blueprint";
    /// <summary>
    /// Does not follow the coin pair's pattern: there GoldOre appears in both folder and effect
    /// name, while here the folder says DiamondMine and the effect only Diamond.
    /// </summary>
    public const string DiamondAxe = Root + "Zelmirs/Zelmir_01/DiamondMine_01/VfxDiamondPickaxe_01_loop.blueprint";

    public const string UIIconMail = Root + "UI/PopUP/Textures/Mail/IconMail1.png";

    public const string ShopUI = Root + "UI/Shop/Blueprints/UIShop.blueprint";
    public const string ShopEquipRow1 = Root + "UI/Shop/Blueprints/equipRow1.blueprint";
    public const string ShopEquipRow2 = Root + "UI/Shop/Blueprints/equipRow2.blueprint";
    public const string ShopWeaponItem = Root + "UI/Shop/Blueprints/weaponShopItem.blueprint";
    public const string ShopPayItem = Root + "UI/Shop/Blueprints/payShopItem.blueprint";
    /// <summary>
    /// The shop's own pop-ups share the UI/Shop folder with its rows and items, so they are not
    /// found under UI/PopUP.
    /// </summary>
    public const string PopShopEquipSelect = Root + "UI/Shop/Blueprints/popSelectEquip.blueprint";
    public const string ShopEquipProbTips = Root + "UI/Shop/Blueprints/tipsProb.blueprint";
    public const string PopShopEquipTips = Root + "UI/Shop/Blueprints/tipsEquip.blueprint";
    public const string PopShopReward = Root + "UI/Shop/Blueprints/popShopReward.blueprint";

    public const string OpeningTimelineBlueprint = Root + "Vfx/Timelines/LeadStoryLine.blueprint";
    /// <summary>
    /// Kept beside the timeline blueprint above but as a separate asset, so each of the two has to
    /// be loaded by its own path.
    /// </summary>
    public const string OpeningTimelineBubble = Root + "Vfx/Timelines/LeadBubble.blueprint";
}
