namespace Veltra;

/// <summary>The moments that marketing wants to hear of.</summary>
public enum BusinessEventName
{
    GameCharacterCreatedFistTime,
    GameCharacterCreatedNotFirstTime,
    TutorialFinish,
    PaySuccess,
    LevelUp,
    ViewContentMall,
    ViewContentActivity,
}

/// <summary>The host's names for <see cref="BusinessEventName"/>.</summary>
public static class BusinessEventNameExtensions
{
    private static readonly Dictionary<BusinessEventName, string> Texts = new()
    {
        [BusinessEventName.GameCharacterCreatedFistTime] = "game_character_created_first_time",
        [BusinessEventName.GameCharacterCreatedNotFirstTime] = "game_character_created_not_first_time",
        [BusinessEventName.TutorialFinish] = "tutorial_finish",
        [BusinessEventName.PaySuccess] = "pay_success",
        [BusinessEventName.LevelUp] = "level_up",
        [BusinessEventName.ViewContentMall] = "view_content_mall",
        [BusinessEventName.ViewContentActivity] = "view_content_activity",
    };

    public static string GetStringValue(this BusinessEventName value) => Texts[value];
}
