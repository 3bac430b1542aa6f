namespace Common;

/// <summary>A number drawn with a picture for each digit. The number 0 has no digit.</summary>
public sealed class UIArtNumber : Component
{
    /// <summary>The digits 0 to 9.</summary>
    public required Sprite[] sprites;

    /// <summary>The minus and the plus.</summary>
    public required Sprite[] spriteSymbol;
    public required Node content;

    /// <summary>The switched-off image that each glyph is a copy of.</summary>
    public required Image image;

    private readonly List<Image> numberImages = [];

    public void Init(int number, ESymbol symbol)
    {
        Reset();
        if (symbol != ESymbol.none)
        {
            AddGlyph(spriteSymbol[(int)symbol - 1]);
        }

        AddDigits(Math.Abs((long)number));
    }

    public void Init(int number, Color color, ESymbol symbol)
    {
        Init(number, symbol);
        foreach (var glyph in numberImages)
        {
            glyph.Color = color;
        }
    }

    public void Reset()
    {
        numberImages.ForEach(Util.DestroySceneNode);
        numberImages.Clear();
    }

    private void AddDigits(long number)
    {
        if (number > 0)
        {
            AddDigits(number / 10);
            AddGlyph(sprites[number % 10]);
        }
    }

    private void AddGlyph(Sprite sprite)
    {
        var glyph = image.Clone(content);
        glyph.Sprite = sprite;
        glyph.Node.Active = true;
        numberImages.Add(glyph);
    }
}
