namespace Veltra;

// Sharing, groups and clubs, recording and live streaming, and the store.
public static partial class Platform
{
    public static async Task ShareMsg(ShareMsgOption opt)
    {
        Print("ShareMsg", opt);
        await ShareHandler.ShareMsg(opt);
    }

    public static Task<object?> ShareWxMiniGameCard(ShareWxMiniGameCardOption opt) => ShareHandler.ShareWxMiniGameCard(opt);

    public static async Task<GetWechatGroupQrCodeResult> GetWechatGroupQrCode(GetWechatGroupQrCodeOption opt)
    {
        Print("JoinWechatGroup", opt);
        return await JoinGroupHandler.GetWechatGroupQrCode(opt);
    }

    public static Task<object?> JoinWechatGroup(JoinWechatGroupOption opt) => Stub<object>(Describe("JoinWechatGroup", opt));

    public static Task<CheckHasJoinedWechatGroupResult?> CheckHasJoinedWechatGroup() =>
        Stub<CheckHasJoinedWechatGroupResult>("CheckHasJoinedWechatGroup");

    public static Task<GameClubButton?> CreateGameClubButton(CreateGameClubButtonOption opt) =>
        Stub<GameClubButton>(Describe("CreateGameClubBtn", opt));

    public static Task<UserInfoButton?> CreateUserInfoButton(CreateUserInfoButtonOption opt) =>
        Stub<UserInfoButton>(Describe("CreateUserButton", opt));

    public static Task<WxGameClubDataResult?> GetClubData(VeltraWX.GameClubDataOption opt) =>
        Stub<WxGameClubDataResult>(Describe("GetClubData", opt));

    public static Task<bool> CanAddToSideBar() => Task.FromResult(false);

    public static Task<object?> AddGameToSideBar() => Stub<object>();

    public static Task<bool> CheckIsFromSideBar() => Task.FromResult(false);

    public static void StartGameRecorder(Action? startCallback, Action? errorCallback, Action<string>? timeoutCallback)
    {
        // This host has no recorder.
    }

    public static void StopGameRecorder(Action? cancelCallback, Action? confirmCallback)
    {
        // This host has no recorder.
    }

    public static void StartGameLive(Action? success, Action<string>? fail) => Print("StartGameLive");

    public static void OpenLiveCollection(List<string> openIds, Action? success, Action<string>? fail) =>
        Print("OpenLiveCollection");

    public static void UpdateGameLiveInfo(Action? success, Action<string>? fail, Env env) => Print("UpdateGameLiveInfo");

    public static bool CheckInGameLive()
    {
        Print("CheckInGameLive");
        return true;
    }

    public static void OnGameLiveChanged(Action? start, Action? end) => Print("OnGameLiveChanged");

    public static void OffGameLiveChanged() => Print("OffGameLiveChanged");

    public static void OpenTapTapComment()
    {
        Print("OpenTapTapComment");
        TapTap.OpenComment();
    }

    public static void ShowTapTapAchievementPage()
    {
        Print("ShowTapTapAchievementPage");
        TapTap.ShowAchievementPage();
    }

    public static void SwitchTapTapAchievementToast(SwitchTapTapAchievementToastOption opt)
    {
        Print("SwitchTapTapAchievementToast", opt);
        TapTap.SwitchAchievementToast(opt);
    }

    public static async Task<GetTapTapAchievementResult> GetTapTapAchievement(GetTapTapAchievementOption opt)
    {
        Print("GetTapTapAchievement", opt);
        return await TapTap.GetAchievement(opt);
    }
}
