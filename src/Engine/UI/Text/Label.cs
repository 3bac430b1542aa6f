namespace Engine;

/// <summary>The two looks of text. They only give the defaults of the colour and the outline.</summary>
public enum LabelStyle
{
    /// <summary>White in a dark outline, for coloured and busy grounds.</summary>
    Outlined,

    /// <summary>Dark without an outline, for light grounds.</summary>
    Plain,
}

/// <summary>What a label does with a text that is too long for its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>Wraps between words, and takes smaller letters until the lines fit; where it holds one line, until no word is cut.</summary>
    Shrink,

    /// <summary>Wraps, and lets the lines run past the top or the bottom.</summary>
    Wrap,

    /// <summary>Breaks lines only where the text does.</summary>
    Spill,
}

/// <summary>Text in the system's bold font. It reads <c>&lt;color=#rrggbb&gt;</c> and <c>&lt;color=red&gt;</c> tags.</summary>
public sealed partial class Label : Graphic, IMeasured
{
    /// <summary>The <see cref="OutlineWidth"/> that suits the style and the font size.</summary>
    public const float AutomaticOutline = -1;

    private const float LineHeight = 1.3f;
    private static readonly Color Ink = Color.FromBytes(0x3A, 0x24, 0x18);

    public LabelStyle Style;
    public Alignment Align;
    public Color OutlineColor = Ink;
    public float OutlineWidth = AutomaticOutline;

    private readonly TextBlock block = new();
    private bool blockIsStale = true;

    /// <summary>What the block's lines were last broken for; null when they must be broken anew.</summary>
    private Vector2? fittedTo;
    private float fittedSize;

    [Authored, ShortForm]
    public string Text { get; set => blockIsStale |= SetMeasured(ref field, value ?? ""); } = "";

    [Authored]
    public bool ReadsTags { get; set => blockIsStale |= SetMeasured(ref field, value); } = true;

    [Authored]
    public float FontSize { get; set => SetShaping(ref field, MathF.Max(value, 1)); } = 28;

    /// <summary>How small shrinking may make the letters.</summary>
    [Authored]
    public float MinFontSize { get; set => SetShaping(ref field, MathF.Max(value, 1)); } = 14;

    [Authored]
    public float LineSpacing { get; set => SetShaping(ref field, value); } = 1;

    [Authored]
    public TextOverflow Overflow { get; set => SetShaping(ref field, value); }

    /// <summary>The width of the text when nothing wraps it.</summary>
    public float PreferredWidth => Break(0, FontSize).Width * FontSize;

    /// <summary>The height of the text at the rectangle's present width.</summary>
    public float PreferredHeight => HeightOf(Break(Rect.Width, FontSize).Lines.Length, FontSize);

    /// <summary>The font size after shrinking.</summary>
    public float ShownFontSize => Fitted().Size;

    public int LineCount => Fitted().Block.Lines.Length;

    /// <summary>Whether a word had to be cut to fit a line, as one longer than the label is wide.</summary>
    public bool CutsAWord => Fitted().Block.CutsAWord;

    /// <summary>The letters of each line as it is shown, without their colour tags.</summary>
    public IEnumerable<string> ShownLines => Fitted().Block.Lines.ToArray().Select(line => string.Concat(
        block.Letters[line.Start..line.End].ToArray().Select(letter => char.ConvertFromUtf32(letter.Glyph.Letter))));

    /// <summary>The room that the text takes as it is shown.</summary>
    public Vector2 ShownSize => new(Fitted().Block.Width * fittedSize, HeightOf(block.Lines.Length, fittedSize));

    private protected override Color DefaultColor => Style == LabelStyle.Plain ? Ink : Color.White;

    float IMeasured.Measure(int axis) => axis == Axis.X ? PreferredWidth : PreferredHeight;

    private float HeightOf(int lines, float size) => lines == 0 ? 0 : size * LineHeight * (1 + ((lines - 1) * LineSpacing));

    private void SetShaping<T>(ref T member, T value)
    {
        if (SetMeasured(ref member, value))
        {
            fittedTo = null;
        }
    }

    private TextBlock Break(float width, float size)
    {
        if (blockIsStale)
        {
            block.SetText(Text, ReadsTags);
            blockIsStale = false;
        }

        fittedTo = null;
        block.Break(width <= 0 || Overflow == TextOverflow.Spill ? float.PositiveInfinity : width / size);
        return block;
    }

    private (TextBlock Block, float Size) Fitted()
    {
        Vector2 room = Rect.Size;
        if (blockIsStale || fittedTo != room)
        {
            fittedSize = FontSize;
            while (Overflows(Break(room.X, fittedSize), room.Y) && fittedSize - 1 >= MinFontSize)
            {
                fittedSize--;
            }

            fittedTo = room;
        }

        return (block, fittedSize);
    }

    /// <summary>
    /// Whether shrinking should go on: the lines are too tall for the room, or a word had to be cut where the room holds one
    /// line, as on a button. In a room of several lines, such as a message's, a word as long as a path is cut rather than
    /// make every other word small.
    /// </summary>
    private bool Overflows(TextBlock broken, float height) => Overflow == TextOverflow.Shrink
        && ((broken.CutsAWord && !Holds(2, FontSize, height)) || !Holds(broken.Lines.Length, fittedSize, height));

    private bool Holds(int lines, float size, float height) => lines <= 1 || HeightOf(lines, size) <= height + 0.5f;
}
