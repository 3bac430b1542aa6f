using System.Text.RegularExpressions;

namespace Engine;

/// <summary>Cues in order of time, written as "0.2:Sparks/Play 0.5:BoxOpenEvent(1) OnShowOver".</summary>
public readonly partial struct Cues
{
    /// <summary>Forgives the rounding of summed frame times.</summary>
    internal const float Slack = 1e-5f;

    private readonly Cue[]? cues;

    private Cues(Cue[] cues) => this.cues = cues;

    public IReadOnlyList<Cue> All => cues ?? [];

    internal float EndTime => All.Max(cue => cue.Time) ?? 0;

    public static Cues Parse(string text) =>
        new([.. KeyframeReader.Words(text).Select(Read).OrderBy(cue => cue.Time ?? float.MaxValue)]);

    /// <summary>Whether the cue of that index exists and has come by <paramref name="time"/>.</summary>
    internal bool IsDue(int index, float time, float length) => index < All.Count && (All[index].Time ?? length) <= time + Slack;

    private static Cue Read(string word)
    {
        if (Shape().Match(word) is not { Success: true, Groups: var parts })
        {
            throw new FormatException($"'{word}' is not of the form Name, 0.5:Name or 0.5:Child/Name(1).");
        }

        float? time = parts["time"].Success ? KeyframeReader.Number(parts["time"].Value) : null;
        string? argument = parts["argument"] is { Length: > 0 } given ? given.Value : null;
        return new Cue(time, parts["path"].Value, parts["name"].Value, argument);
    }

    [GeneratedRegex(@"^((?<time>[\d.]+):)?((?<path>[^:()]+)/)?(?<name>\w+)(\((?<argument>[^()]*)\))?$")]
    private static partial Regex Shape();
}
