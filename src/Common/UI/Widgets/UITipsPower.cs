namespace Common;

/// <summary>The tip that floats over a character when an attribute takes effect: its icon and a number, or a word.</summary>
public sealed class UITipsPower : Component
{
    public required Image imgPower;
    public required UIArtNumber artNumber;
    public required Label tex;

    public void Init(AttributeType attrType, int value, ESymbol symbol)
    {
        if (attrType == AttributeType.dodge)
        {
            ShowWord("Miss", Color.White);
            return;
        }

        if (attrType == AttributeType.touchDamageDefence)
        {
            ShowWord("免伤", Color.Parse("#4AC1F1"));
        }

        imgPower.Sprite = ResourceManager.Instance.LoadSprite(Configs.AttributeConfig.GetById((int)attrType)?.icon);
        if (value > 0)
        {
            artNumber.Init(value, NumberColor(attrType), symbol);
        }
    }

    public void Reset()
    {
        artNumber.Reset();
        Node.LocalScale = Vector3.Zero;
        tex.Text = "";
        imgPower.Node.Active = true;
    }

    private static Color NumberColor(AttributeType attrType) => Color.Parse(attrType switch
    {
        AttributeType.resistance3 => "#ff9601",
        AttributeType.resistance4 => "#01fffd",
        AttributeType.resistance5 => "#fd52ff",
        AttributeType.resistance6 => "#F7FE00",
        _ => "#ffffff",
    });

    // The tip is pooled, so each word sets its own colour.
    private void ShowWord(string word, Color color)
    {
        (tex.Text, tex.Color) = (word, color);
        imgPower.Node.Active = false;
    }
}
