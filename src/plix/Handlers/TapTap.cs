namespace VeltraNative;

/// <summary>The store's review page and achievements.</summary>
public static class TapTap
{
    public const string actionNameAchievement = "taptap-achievement";

    public static void OpenComment() => Message.SendToNative("taptap-review-action", null);

    public static void ShowAchievementPage() => Message.SendToNative("show-taptap-achievement-page", null);

    public static void SwitchAchievementToast(SwitchTapTapAchievementToastOption opt) =>
        Message.SendToNative("taptap-achievement-toast", new() { ["type"] = opt.isOpen ? 1 : 0 });

    public static async Task<GetTapTapAchievementResult> GetAchievement(GetTapTapAchievementOption opt)
    {
        var extra = new Dictionary<string, object?> { ["achievementId"] = opt.id, ["step"] = opt.step };
        var reply = await Message.Communicate<GetTapTapAchievementResponse>(actionNameAchievement, extra)
            ?? throw new InvalidDataException("The host's reply holds no achievement.");
        return new GetTapTapAchievementResult
        {
            achievementId = reply.achievementId,
            achievementName = reply.achievementName,
            type = EnumExtensions.GetEnumValueFromDescription<TapTapAchievementType>(reply.type),
            totalStep = reply.totalStep,
        };
    }
}

/// <summary>An achievement as the host describes it.</summary>
public class GetTapTapAchievementResponse
{
    public string? achievementId;
    public string? achievementName;
    public string? type;
    public int totalStep;
}

/// <summary>An achievement made up by a host that has no store.</summary>
public sealed class MockGetTapTapAchievementResult : GetTapTapAchievementResponse;
