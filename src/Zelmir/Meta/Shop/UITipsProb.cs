/*
 * Init clones one row per entry under contentRoot and then shifts the plate so that it does not
 * hang out past the minimum corner of tipsRoot. The rows are kept in items, which Recycle uses to
 * hide them together with the node at the next pointer press.
 */
namespace Zelmir;

/// <summary>The odds of a draw, beside the button that asked for them, until the next press anywhere.</summary>
public sealed class UITipsProb : Component
{
    private const float Margin = 12;

    public required Node contentRoot;
    public required Node itemBlueprint;

    private readonly List<Node> items = [];

    public Node? parent { get; private set; }

    /// <param name="probs">Each entry is [colour, left text, right text].</param>
    public void Init(List<List<string>> probs, Node tipsRoot)
    {
        parent = tipsRoot;
        foreach (var entry in probs)
        {
            var row = itemBlueprint.Clone(contentRoot);
            items.Add(row);
            row.Active = true;
            // Trimming first lets the colour come with or without its #: "ff0000" and "#ff0000"
            // both parse as "#ff0000".
            row.Require<Image>().Color = Color.Parse("#" + entry[0].TrimStart('#'));
            row.Find("leftText")!.Require<Label>().Text = entry[1];
            row.Find("rightText")!.Require<Label>().Text = entry[2];
        }

        KeepInside(tipsRoot.Rect);
    }

    public void Recycle()
    {
        Node.Active = false;
        items.ForEach(row => row.Active = false);
    }

    protected override void Updated()
    {
        if (Input.PointerPressed)
        {
            Recycle();
        }
    }

    private void KeepInside(UIRect area)
    {
        var plate = contentRoot.Rect;
        plate.Position = Vector2.Zero;
        // The rows were only just added, so the bounds read next need this layout pass.
        plate.LayoutNow();
        // Measured from position zero, and applied only where positive: an overhang of (30, -5)
        // moves the plate by (30, 0).
        var overhang = area.LocalToScreen(area.Bounds.Min) + new Vector2(Margin) - plate.LocalToScreen(plate.Bounds.Min);
        plate.Position = Vector2.Max(overhang, Vector2.Zero);
    }
}
