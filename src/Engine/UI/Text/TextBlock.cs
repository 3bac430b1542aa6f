using System.Runtime.InteropServices;
using System.Text;

namespace Engine;

/// <summary>A text as coloured glyphs, broken into lines. Lengths are in ems, so one block serves any font size.</summary>
internal sealed class TextBlock
{
    private const string OpenTag = "<color=";
    private const string CloseTag = "</color>";
    private const string NeverFirst = "，。、！？；：）】》”’…～,.!?;:)]%";
    private const string NeverLast = "（【《“‘([";

    /// <summary>Where a word too long for a line is cut when it must be, as a path is: after one of these, not inside a name or a number.</summary>
    private const string Joints = "/\\-_";

    /// <summary>Keeps a line that was measured to fit from wrapping on a rounding error.</summary>
    private const float Slack = 0.002f;

    private readonly List<Letter> letters = [];
    private readonly List<Line> lines = [];

    /// <summary>For each letter, whether a kept word joins it to the letter before.</summary>
    private readonly List<bool> joined = [];
    private Stack<Color>? colors;

    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(letters);

    public ReadOnlySpan<Line> Lines => CollectionsMarshal.AsSpan(lines);

    /// <summary>The width of the widest line.</summary>
    public float Width { get; private set; }

    /// <summary>Whether a line had to end where no line may, inside a word longer than the line.</summary>
    public bool CutsAWord { get; private set; }

    public void SetText(ReadOnlySpan<char> text, bool readTags)
    {
        letters.Clear();
        colors?.Clear();
        while (!text.IsEmpty)
        {
            var used = readTags && text[0] == '<' ? ReadTag(text) : 0;
            if (used == 0)
            {
                Rune.DecodeFromUtf16(text, out var rune, out used);
                letters.Add(new Letter(GlyphAtlas.Shared.Get(rune.Value), colors is { Count: > 0 } ? colors.Peek() : null));
            }

            text = text[used..];
        }

        Words.MarkJoins(letters, joined);
    }

    public void Break(float maxWidth)
    {
        lines.Clear();
        (Width, CutsAWord) = (0, false);
        for (var start = 0; start < letters.Count;)
        {
            var next = NextLineStart(start, maxWidth + Slack);
            AddLine(start, next);
            start = next;
        }
    }

    private static bool IsInWord(int letter) => letter is > ' ' and < 0x2000;

    private static bool IsAmong(string marks, int letter) => letter <= char.MaxValue && marks.Contains((char)letter);

    /// <summary>The length of the colour tag at the start of the text, or 0 when there is none.</summary>
    private int ReadTag(ReadOnlySpan<char> text)
    {
        if (text.StartsWith(CloseTag))
        {
            colors?.TryPop(out _);
            return CloseTag.Length;
        }

        var end = text.IndexOf('>');
        if (end < 0 || !text.StartsWith(OpenTag) || !Color.TryParse(text[OpenTag.Length..end].Trim('"'), out var color))
        {
            return 0;
        }

        (colors ??= []).Push(color);
        return end + 1;
    }

    private int NextLineStart(int start, float maxWidth)
    {
        var (width, lastBreak, lastJoint) = (0f, start, start);
        for (var i = start; i < letters.Count; i++)
        {
            var glyph = letters[i].Glyph;
            if (glyph.Letter == '\n')
            {
                return i + 1;
            }

            if (i > start && !joined[i] && CanBreak(letters[i - 1].Glyph.Letter, glyph.Letter))
            {
                lastBreak = i;
            }
            else if (i > start && IsAmong(Joints, letters[i - 1].Glyph.Letter))
            {
                lastJoint = i;
            }

            width += glyph.Advance;
            if (width > maxWidth && i > start && glyph.Letter != ' ')
            {
                CutsAWord |= lastBreak == start;
                return lastBreak > start ? lastBreak : lastJoint > start ? lastJoint : i;
            }
        }

        return letters.Count;
    }

    private static bool CanBreak(int before, int after) =>
        after != ' ' && !(IsInWord(before) && IsInWord(after)) && !IsAmong(NeverFirst, after) && !IsAmong(NeverLast, before);

    private void AddLine(int start, int end)
    {
        // The spaces at which a line was broken take no room; those that end the text do, for a caret stands after them.
        var wasBroken = end < letters.Count;
        while (wasBroken && end > start && letters[end - 1].Glyph.Letter <= ' ')
        {
            end--;
        }

        var width = 0f;
        foreach (var letter in Letters[start..end])
        {
            width += letter.Glyph.Advance;
        }

        lines.Add(new Line(start, end, width));
        Width = MathF.Max(Width, width);
    }

    /// <summary>A glyph and the colour that a tag gave it.</summary>
    public readonly record struct Letter(Glyph Glyph, Color? Color);

    /// <summary>A run of letters shown side by side.</summary>
    public readonly record struct Line(int Start, int End, float Width);
}
