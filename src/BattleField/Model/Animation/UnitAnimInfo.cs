/*
 * Holds the tables that UnitAnim consults when a character asks for an animation. Each profile
 * maps a logical key to a clip, a holding time and a priority; a request wins if its priority is
 * at least that of the animation still holding.
 */
using static BattleField.AnimKey;

namespace BattleField;

/// <summary>The animation profiles, by name.</summary>
public static class UnitAnimInfo
{
    /// <summary>
    /// ProfileOf hands out these very dictionaries, so a change to one shows in every unit that
    /// uses it.
    /// </summary>
    public static readonly Dictionary<string, Dictionary<string, AnimInfo>> data = new()
    {
        // For the player, standing and walking are one clip and differ by its "MoveSpeed" parameter.
        ["defaultPlayer"] = Profile(
            Entry(Idle, 0, 0), Entry(Move, 0, 5, clip: Idle),
            Entry(Hurt, 0.2f, 10, reset: true, replay: true), Entry(HitBack, 0.2f, 10, reset: true),
            Entry(Jump, 1, 15, reset: true, replay: true), Entry(Dead, 2, 20, reset: true), Entry(Win, 2, 20, reset: true),
            Entry(Raise, 2, 5, reset: true), Entry(Land, 2, 5, reset: true)),
        ["JumpMonsterAnim"] = MonsterProfile("JumpWalk"),
        ["WalkMonsterAnim"] = MonsterProfile("Walk"),
    };

    /// <summary>An unknown name gives an empty profile, which ignores every request.</summary>
    public static Dictionary<string, AnimInfo> ProfileOf(string? name) => data.GetValueOrDefault(name ?? "") ?? [];

    /// <summary>
    /// While Jump holds its 30 for 1 second, a Charge at 20 is ignored. Hurt and Move share 5, so
    /// walking may replace Hurt at once.
    /// </summary>
    private static Dictionary<string, AnimInfo> MonsterProfile(string walk) => Profile(
        Entry(Idle, 0, 0), Entry(Appear, 0, 0), Entry(Move, 0, 5, clip: walk), Entry(Fly, 0, 5),
        Entry(Hurt, 0.2f, 5, reset: true), Entry(HitBack, 0.2f, 10, reset: true), Entry(Split, 0.3f, 10),
        Entry(Fall, 1, 15), Entry(Charge, 0.4f, 20), Entry(Jump, 1, 30, reset: true, replay: true));

    /// <summary>
    /// A key given twice throws while the table is being built.
    /// </summary>
    private static Dictionary<string, AnimInfo> Profile(params AnimInfo[] entries) => entries.ToDictionary(entry => entry.key);

    private static AnimInfo Entry(
        string key, float duration, int priority, bool reset = false, bool replay = false, string? clip = null) =>
        new(key, [(new SingleAnimInfo(clip ?? key, duration), 1)], priority, reset, replay);
}
