/*
 * Keeps the fill of one colour between 0 and its max and draws it as an image whose width follows
 * the share filled.
 */
namespace BattleField;

/// <summary>The bar of one colour of the juice cup.</summary>
public sealed class OneJuiceColor : Component
{
    public required Image imgColor;
    public required Label texAmount;

    /// <summary>
    /// The full width, read by Init before Reset shrinks the image to 0; Init may therefore run
    /// only once for a bar.
    /// </summary>
    private float width;

    public int max { get; private set; }

    public int curAmount { get; private set; }

    public void Init(Color color, int max)
    {
        (width, imgColor.Color, this.max) = (imgColor.Node.Rect.Width, color, max);
        Reset();
    }

    public void AddJuice(int amount)
    {
        curAmount = Maths.Clamp(curAmount + amount, 0, max);
        Refresh();
    }

    public bool IsMax() => curAmount == max;

    public void Reset()
    {
        curAmount = 0;
        Refresh();
    }

    public void Refresh()
    {
        imgColor.Node.Rect.Width = max > 0 ? width * curAmount / max : 0;
        texAmount.Text = $"{curAmount}";
    }
}
