namespace Veltra;

/// <summary>The kind of an analytics event.</summary>
public enum EventType
{
    Track,
    UserSet,
    UserSetOnce,
    UserAdd,
    UserUnset,
    UserDel,
}

/// <summary>The host's names for <see cref="EventType"/>.</summary>
public static class EventTypeExtensions
{
    private static readonly Dictionary<EventType, string> Texts = new()
    {
        [EventType.Track] = "track",
        [EventType.UserSet] = "user_set",
        [EventType.UserSetOnce] = "user_setOnce",
        [EventType.UserAdd] = "user_add",
        [EventType.UserUnset] = "user_unset",
        [EventType.UserDel] = "user_del",
    };

    public static string GetStringValue(this EventType value) => Texts[value];
}
