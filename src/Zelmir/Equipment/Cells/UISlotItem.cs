/*
 * Fills a cell from an item stack, choosing between a plain amount and a fragment's progress bar,
 * and reports taps with the stack and its node.
 */
namespace Zelmir;

/// <summary>The cell of an item stack. A fragment shows its way to the next exchange in place of its amount.</summary>
public sealed class UISlotItem : UICommonSlotWithQuality
{
    public required Label texAmount;
    public required Slider slider;
    public required Label texSlider;

    public Action<GDItem, Node>? callback { get; private set; }

    public GDItem data { get; private set; } = new();

    public void Init(GDItem data, Action<GDItem, Node>? callback)
    {
        (this.data, this.callback) = (data, callback);
        Node.Active = true;
        var row = data.GetConfig();
        InitSlot(data.key, data.id, row?.icon, OnClick);
        InitQuality(row?.quality ?? 0);

        var isFragment = row?.itemType == ItemType.fragment;
        var piece = isFragment ? Configs.Piece.GetById(data.id) : null;
        texAmount.Text = isFragment ? "" : data.num.ToGMK();
        slider.Node.Active = piece is not null;
        if (piece is not null)
        {
            // With 15 of 60 the bar gets 0.25 and the text reads "15/60"; the ratio passes 1 once
            // the stack exceeds the cost.
            slider.Value = (float)data.num / piece.cost;
            texSlider.Text = $"{data.num}/{piece.cost}";
        }
    }

    /// <summary>
    /// Hides the base method without overriding it, so it runs because Init passes it to InitSlot
    /// as the action.
    /// </summary>
    public new void OnClick() => callback?.Invoke(data, Node);
}
