/*
 * Turns each public call into one analytics post that differs only in its event kind and the
 * wording of its error line. The methods pass their arguments unchanged to Post, which builds the
 * option object, sends it through Platform and catches whatever that throws. Callers get no
 * result, so a failed post shows only in the log.
 */
using Veltra;
using Kind = Veltra.EventType;

namespace Common;

/// <summary>The game's front for analytics. Posting never fails towards the caller.</summary>
public sealed class TGAManager : Singleton<TGAManager>
{
    public void EventTrack(string eventName, Dictionary<string, object?>? customData = null) =>
        Post(Kind.Track, "EventTrack error {0}: {1}", eventName, customData);

    public void UserSet(string eventName, Dictionary<string, object?>? customData) =>
        Post(Kind.UserSet, "UserSet error {0}: {1}", eventName, customData);

    public void UserSetOnce(string eventName, Dictionary<string, object?>? customData) =>
        Post(Kind.UserSetOnce, "UserSetOnce error {0}: {1}", eventName, customData);

    public void UserAdd(string eventName, Dictionary<string, object?>? customData) =>
        Post(Kind.UserAdd, "UserAdd error {0}: {1}", eventName, customData);

    public void UserUnset(string eventName, Dictionary<string, object?>? customData) =>
        Post(Kind.UserUnset, "UserUnset error {0}: {1}", eventName, customData);

    public void UserDel(string eventName, Dictionary<string, object?>? customData) =>
        Post(Kind.UserDel, "UserDel error {0}: {1}", eventName, customData);

    /// <summary>
    /// The error format needs two slots: {0} takes the event name and {1} the exception, whose full
    /// text brings its stack trace into the log.
    /// </summary>
    private static void Post(Kind kind, string errorFormat, string eventName, Dictionary<string, object?>? customData)
    {
        try
        {
            Platform.PostGameLog(new PostGameLogOption { eventName = eventName, eventType = kind, customData = customData });
        }
        catch (Exception error)
        {
            LogUtil.LogError(string.Format(errorFormat, eventName, error));
        }
    }
}
