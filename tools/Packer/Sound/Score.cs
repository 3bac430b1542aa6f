using System.Text.RegularExpressions;

namespace Packer;

/// <summary>
/// Reads a line of notes, a word for each step: "C5", "F#4" or "Bb3", a chord "C4+E4", "x" for the instrument's own pitch,
/// "-" to hold and "." to rest. A closing "'" plays the word softly, and bar lines "|" are for the eye.
/// </summary>
internal static partial class Score
{
    private const float Soft = 0.5f;

    public static (List<Note> Notes, int Steps) Read(Yaml written, float ownPitch)
    {
        var words = written.AsText().Split([' ', '\n', '|'], StringSplitOptions.RemoveEmptyEntries);
        List<Note> notes =
        [
            .. from step in Enumerable.Range(0, words.Length)
               where words[step] is not ("-" or ".")
               from name in words[step].TrimEnd('\'').Split('+')
               select new Note(step, 1 + words.Skip(step + 1).TakeWhile(word => word == "-").Count(),
                   name == "x" ? ownPitch : PitchOf(name, written), words[step].EndsWith('\'') ? Soft : 1),
        ];
        return (notes, words.Length);
    }

    private static float PitchOf(string name, Yaml written)
    {
        if (NoteName().Match(name) is not { Success: true, Groups: var groups })
        {
            throw written.Error($"'{name}' is no note");
        }

        var accidental = groups[2].Value switch { "#" => 1, "b" => -1, _ => 0 };
        var aboveConcertA = "C.D.EF.G.A.B".IndexOf(groups[1].Value[0]) + accidental + (12 * (groups[3].Value[0] - '4')) - 9;
        return 440 * float.Exp2(aboveConcertA / 12f);
    }

    [GeneratedRegex("^([A-G])([#b]?)([0-8])$")]
    private static partial Regex NoteName();

    /// <summary>A pitch with its first step and its length in steps.</summary>
    internal readonly record struct Note(int Step, int Steps, float Pitch, float Volume);
}
