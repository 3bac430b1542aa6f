/*
 * Holds fixed numbers and names for the battle code, plus a little static state: the id counter, a
 * ground position and the list of monsters handed over. That state belongs to no single battle, so
 * it lasts from one to the next until code changes it.
 */
namespace BattleField;

/// <summary>The battle's shared constants, its ids, and what the world hands over to it.</summary>
public static class BattleGlobal
{
    public const bool EnableMonsterCollision = false;
    public const int SelfSide = 1;
    public const int EnemySide = 2;

    /// <summary>
    /// One bit each, so that they can be combined: 1 + 2 + 4 gives RelationAll, 7, and self with
    /// friend is 3.
    /// </summary>
    public const int RelationSelf = 1;
    public const int RelationFriend = 2;
    public const int RelationEnemy = 4;
    public const int RelationAll = 7;

    public const int WeaponKnife = 1;
    public const int WeaponPeeler = 2;
    public const int WeaponPan = 3;
    public const int WeaponHammer = 5;
    public const int WeaponBubble = 8;
    public const int WeaponCookTop = 12;
    public const int WeaponFinger = 13;
    public const int WeaponJuicer = 14;
    public const int WeaponFormXiaoDaoLianHua = 10001;
    public const int WeaponFormBaoYuLiHua = 10002;
    public const int WeaponFormDaoGuangJianYing = 10003;
    public const int WeaponFormPaoHuoLianTian = 10004;
    public const int WeaponFormPaoPaoShengTian = 10005;

    /// <summary>
    /// Weapon and bullet numbers overlap: 1 is the knife there and the hammer here, so the two
    /// kinds must not be compared.
    /// </summary>
    public const int BulletHammer = 1;
    public const int BulletJuicer = 2;
    public const int BulletBubble = 3;
    public const int BulletHammerPiece = 4;
    public const int BulletKatana = 5;

    public const int autoFireCount = 10;
    public const int BulletFingerTouchFireId = 11200;
    public const int SkillDash = 10002;
    public const int lvUpRefreshAmount = 3;
    public const float ConfigIntToFloat = 0.0001f;
    /// <summary>
    /// Turns whole ten-thousandths into shares. In LvUpDraw.WeightsOf an extra chance of 2500 on a
    /// total weight of 40 adds 2500 * 40 / 10000 = 10.
    /// </summary>
    public const int ConfigFloatToInt = 10000;
    public const float TargetCD = 1;
    public const float FlyHeight = 2;
    public const float TargetAngleKillSelfDistance = 20;

    /// <summary>
    /// BindPoints lists these names by number, from 0, so 3 is Sk_Head; a name put in the middle of
    /// that array would shift the numbers after it.
    /// </summary>
    public const string CharBindPointSelf = "";
    public const string CharBindPointBody = "Sk_Body";
    public const string CharBindPointFront = "Sk_Front";
    public const string CharBindPointHead = "Sk_Head";
    public const string CharBindPointLeftHand = "l_hand";
    public const string CharBindPointRightHand = "Sk_Hand_R";
    public const string CharBindPointBack = "Sk_Back";
    public const string CharBindPointLeft = "Sk_Left";
    public const string CharBindPointRight = "Sk_Right";

    public const string TagPlayer = "Player";
    public const string TagCharacter = "Character";

    public const int LayerSelfPlayer = Layers.SelfPlayer;
    public const int LayerCharacterGround = Layers.CharactersGround;
    public const int LayerCharacterNoPhysics = Layers.CharactersNoPhysics;
    public const int LayerGround = Layers.Ground;
    public const int LayerCharacterFly = Layers.CharactersFly;

    public static readonly LayerMask LayerMaskGround = LayerMask.Of(LayerGround);
    /// <summary>
    /// Takes in ground and flying characters, but not LayerCharacterNoPhysics; the next mask leaves
    /// the flyers out as well.
    /// </summary>
    public static readonly LayerMask LayerMaskCharacterAll = LayerMask.Of(LayerCharacterGround, LayerCharacterFly);
    public static readonly LayerMask LayerMaskGroundCharacters = LayerMask.Of(LayerGround, LayerCharacterGround);

    /// <summary>By the numbers that design rows give them.</summary>
    public static readonly string[] BindPoints =
    [
        CharBindPointSelf, CharBindPointBody, CharBindPointFront, CharBindPointHead, CharBindPointLeftHand,
        CharBindPointRightHand, CharBindPointBack, CharBindPointLeft, CharBindPointRight,
    ];

    /// <summary>
    /// Goes down before it is returned, so the first id is -1 and 0 stays free; the level-up code
    /// uses 0 for the player himself.
    /// </summary>
    private static int _uniqueID;

    public static Vector3 FingerTouchFireGroundPos { get; set; }

    /// <summary>A territory puts its monsters here, and the battle that it asks for takes them out.</summary>
    public static List<CharStateMonster> zelmirMonsterList { get; set; } = [];

    /// <summary>-1, -2 and so on, which no design row has.</summary>
    public static int GenerateUniqueID() => --_uniqueID;
}
