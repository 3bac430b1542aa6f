/*
 * Draws the label's text as distance-field quads, the outline pass first, then the letters, then
 * the caret. Draw starts by reading ShownSize, which refits the text; the helpers then read block
 * and fittedSize directly, so they rely on that call. Both letter passes share DrawLetters and
 * differ in colour, offset and growth.
 */
namespace Engine;

// All outlines are drawn before any letter, so that an outline never covers its neighbour.
public sealed partial class Label
{
    /// <summary>The middle of a Chinese character above the baseline, in ems.</summary>
    private const float LetterMiddle = 0.38f;

    private const float ExtraWeightEms = 0.007f;
    private const float AutomaticOutlineEms = 0.105f;
    private const float OutlineDropShare = 0.4f;
    private const float CaretWidth = 2;

    /// <summary>The letter before which a text field's caret shows, or -1.</summary>
    internal int Caret { get; set; } = -1;

    protected internal override void Draw(UIDrawList list)
    {
        Vector2 shown = ShownSize;
        var area = new Rect(Rect.Bounds.Min + ((Rect.Size - shown) * Align.Point()), shown);
        // The area is tested one font size larger on each side, since outlines reach past it.
        if (!list.CanShow(new Insets(-fittedSize).Shrink(area)))
        {
            return;
        }

        float outline = OutlineEms();
        if (outline > 0 && OutlineColor.A > 0)
        {
            // Thicker below than above, like the lip of a button.
            float drop = outline * OutlineDropShare;
            // Moving down by half the drop and growing by as much leaves the top unchanged: at
            // 0.105 ems the outline is 0.105 above and 0.147 below.
            DrawLetters(list, area with { Y = area.Y - (drop * fittedSize / 2) }, OutlineColor, outline + (drop / 2));
        }

        DrawLetters(list, area, null, ExtraWeightEms);
        if (Caret >= 0)
        {
            DrawCaret(list, area);
        }
    }

    /// <summary>
    /// Dividing by FontSize, not fittedSize, makes the outline shrink along with the letters.
    /// </summary>
    private float OutlineEms() =>
        OutlineWidth >= 0 ? OutlineWidth / FontSize : Style == LabelStyle.Outlined ? AutomaticOutlineEms : 0;

    /// <summary>
    /// With line height 1.3 and spacing 1, the first baseline lies 0.65 + 0.38 = 1.03 ems below the
    /// top.
    /// </summary>
    private Vector2 PenAt(Rect area, int line) => new(
        area.X + ((area.Width - (block.Lines[line].Width * fittedSize)) * Align.Point().X),
        area.Max.Y - (fittedSize * ((LineHeight * (0.5f + (line * LineSpacing))) + LetterMiddle)));

    private void DrawLetters(UIDrawList list, Rect area, Color? outlineColor, float grownEms)
    {
        // 0.5 is the letter's own edge; growing by 0.126 ems lowers it to about 0.21. The floor
        // keeps it above zero.
        float edge = MathF.Max(0.5f - (0.5f * grownEms / GlyphAtlas.Reach), 0.08f);
        for (int line = 0; line < block.Lines.Length; line++)
        {
            Vector2 pen = PenAt(area, line);
            foreach ((Glyph glyph, Color? tagged) in block.Letters[block.Lines[line].Start..block.Lines[line].End])
            {
                if (!glyph.IsPainted)
                {
                    GlyphAtlas.Shared.Paint(glyph);
                }

                // Blank letters have no page and only advance the pen.
                if (glyph.Page is not null)
                {
                    Color color = (outlineColor ?? tagged) is { } own ? own.WithAlpha(own.A * Alpha) : Color;
                    var quad = new Rect(pen + (glyph.Area.Min * fittedSize), glyph.Area.Size * fittedSize);
                    list.Letter(glyph, quad, color, edge);
                }

                pen.X += glyph.Advance * fittedSize;
            }
        }
    }

    private void DrawCaret(UIDrawList list, Rect area)
    {
        Vector2 middle = area.Center;
        // The last line starting at or before the caret wins, so a caret at a break shows on the
        // lower line. Without lines it stays at the area's centre.
        for (int line = 0; line < block.Lines.Length && block.Lines[line].Start <= Caret; line++)
        {
            middle = PenAt(area, line) + new Vector2(0, LetterMiddle * fittedSize);
            for (int i = block.Lines[line].Start; i < Math.Min(Caret, block.Lines[line].End); i++)
            {
                middle.X += block.Letters[i].Glyph.Advance * fittedSize;
            }
        }

        list.Quad(null, new Rect(middle.X, middle.Y - (fittedSize / 2), CaretWidth, fittedSize), default, Color);
    }
}
