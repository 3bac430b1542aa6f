namespace Common;

/// <summary>The client's compiled-in settings, and the few values that the whole process shares at run time.</summary>
public static class Global
{
    // The build and its resources.
    public const int VERSION = 1;
    public const int ResVersion = 7;
    public const int DEFAULT_SCREEN_WIDTH = 750;
    public const int DEFAULT_SCREEN_HEIGHT = 1334;
    public const string AppDirectory = "ZelmirProject";
    public const string VersionFileName = "version.txt";
    public const string ConfigBundleName = "config";
    public const string PlatformType = "android";
    public const bool UseLocalFile = true;
    public const string AdId = "mtrvn_ad";
    public const string wxAppId = "";
    public const int wxAdSourceId = 0;
    public const int EnterBattleSwitchMode = 2;
    public const float MenuToBattleRatioSpeed = 1.8f;
    public const float MainCameraFov = 60;

    // The player and the battle.
    public const float PlayerInitVigour = 10;
    public const float PlayerInitShield = 0;
    public const float PetInheritHpRatio = 0.5f;
    public const float PlayerInitShieldRecoverPoint = 5;
    public const float PlayerInitVigourRecoverPoint = 1;
    public const float PlayerInitVigourRecoverRate = 0;
    public const float PlayerInitRepel = 1.8f;
    public const float PlayerInitCritDamage = 2;
    public const float HurtScaleVal = 0.5f;
    public const float HurtTimeVal = 0.2f;
    public const float DialogueInterval = 0.1f;
    public const int coin = 1000;
    public const int diamond = 100;
    public const int playerLevel = 1;
    public const int gamePhysicalPower = 5;
    public const int fishingDiamond = 1;
    public const int fishingChallengeDiamond = 1;
    public const bool showPlayerDamageTips = true;
    public const int cookGridHp = 15;
    public const int reviveMinDistance = 2;

    // The item ids of the currencies.
    public const int ItemIdCoin = 301;
    public const int ItemIdDiamond = 302;
    public const int ItemIdEnergy = 303;
    public const int ItemIdExp = 304;

    // Settings, which the executable gives before the first scene. Only the resource address ends in a slash.
    public static string RemoteURL = "";
    public static string ServerURL = "";
    public static string AuditServerURL = "";
    public static string wxAdSecretKey = "";
    public static bool ShowDebug;

    // Tuning, some of which the debug console changes.
    public static string AllChapterConfig = "Assets/GameRes/BattleCommon/LevelCfgs1/allChapter.asset";
    public static float CanvasScale = 1;
    public static float PlayerInitHp = 10;
    public static float PlayerInitMoveSpeed = 3.5f;
    public static int PlayerChargeVigour = 10;
    public static float chargeOffset = 0.8f;
    public static bool isCloseHitSound;
    public static int hidSoundIndex = -1;
    public static float LevelBattleBeginChangeTime = 1.7f;
    public static float LevelBattleEndChangeTime = 0.5f;
    public static float ConstOutlineWidth = 2;
    public static int guideTouchAmount = 300;

    /// <summary>The player's character, carried in turn by the world and by the battle.</summary>
    public static Node? selfPlayerView;

    /// <summary>Where the player stood when the battle was entered: the battle's origin.</summary>
    public static Vector3 battleOffsetPosition;

    /// <summary>The share of the screen's height above the safe area.</summary>
    public static float safeAreaPy;

    // The start-up's timings, in seconds.
    public static float LaunchTime;
    public static float SDKInitTime;
    public static float SDKLoginTime;
    public static float NetLoginTime;
    public static float LoaderTime;
    public static float DecodeConfigTime;
    public static float StartTime;
    public static float CleanTime;
    public static float CleanGCTime;

    public static string LocalURL => PackedContent.Folder;

    public static string ResCachePath => Path.Combine(GameLoop.Options.DataFolder ?? AppContext.BaseDirectory, "res_cache");

    public static string ResVersionPath => Path.Combine(ResCachePath, $"v{ResVersion}");

    public static string RemoteURLWithVersion =>
        string.Format("{0}{1}/res/{2}/v{3}/", RemoteURL, AppDirectory, PlatformType, ResVersion);

    public static string VideoUrl => RemoteURLWithVersion + "Videos/";

    public static int EnergyRecoverMax => Configs.GlobalConfig.ins.recoverEnergyMax;

    public static int SaveJumpScoreCost => Configs.GlobalConfig.ins.jumpSaveScoreDiamond;

    public static int JumpCostCoin => Configs.GlobalConfig.ins.jumpCostCoin;
}
