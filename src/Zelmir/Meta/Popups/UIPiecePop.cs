/*
 * Lets the player choose how many rewards to take for a stack of fragments, and sends the
 * exchange. The slider leads: the plus and minus buttons set its value, its change event runs
 * SliderChanged, and that stores curAmount and calls Refresh. Confirm sends curAmount through
 * TaskPiece, which closes the window and shows the rewards on success.
 */
namespace Zelmir;

/// <summary>Exchanges a stack of fragments, which is its argument, for their reward.</summary>
public sealed class UIPiecePop : UIPopWindow
{
    public required Label texQuality;
    public required Label texName;
    public required Label texDesc;
    public required Image imgQualityTitle;
    public required UISlotItem SlotItem;
    public required Label texInfo;
    public required Label texAmount;
    public required Button btnConfirm;
    public required Button btnReduce;
    public required Button btnPlus;
    public required Slider slider;

    private GDItem data = null!;
    private int curAmount;
    private bool isExchanging;

    /// <summary>
    /// Whole exchanges that the stack can pay for: 25 fragments at a cost of 10 give 2. A missing
    /// row or a cost of zero gives 0 and avoids a division by zero.
    /// </summary>
    private int Most => Configs.Piece.GetById(data.id) is { cost: > 0 } piece ? int.CreateSaturating(data.num / piece.cost) : 0;

    public override void OnOpened(object? arg)
    {
        base.OnOpened(arg);
        data = (GDItem)arg!;
        Init();
    }

    /// <summary>
    /// Moves the slider and leaves curAmount to its event. At 0 or at the maximum the clamp keeps
    /// the value where it is.
    /// </summary>
    public void ChangeAmount(bool plus) => slider.Value = Math.Clamp(curAmount + (plus ? 1 : -1), 0, Most);

    public void Confirm()
    {
        if (!isExchanging)
        {
            TaskPiece().Forget();
        }
    }

    private void Init()
    {
        // Without both table rows nothing is filled in and no button is connected.
        if (Configs.Piece.GetById(data.id) is not { } piece || data.GetConfig() is not { } config)
        {
            return;
        }

        btnConfirm.Clicked.Add(Confirm);
        btnPlus.Clicked.Add(() => ChangeAmount(true));
        btnReduce.Clicked.Add(() => ChangeAmount(false));
        slider.Changed.Add(SliderChanged);
        (texName.Text, texDesc.Text, texInfo.Text) = (config.name, config.desc, piece.desc);
        var quality = (EQuality)config.quality;
        imgQualityTitle.Color = UIUtils.GetQualityColor(quality, isTex: false);
        (texQuality.Text, texQuality.Color) = (UIUtils.GetQualityName(quality), UIUtils.GetQualityColor(quality, isTex: true));
        SlotItem.Init(data, null);
        Refresh();
    }

    private void Refresh()
    {
        texAmount.Text = $"{curAmount}/{Most}";
        slider.Max = Most;
        // The amount starts at 0, so there is nothing to confirm until the player raises it.
        btnConfirm.Interactable = curAmount > 0;
    }

    private void SliderChanged(float value)
    {
        curAmount = (int)value;
        Refresh();
    }

    private async Task TaskPiece()
    {
        // Makes Confirm ignore further taps until the reply is in, which would otherwise exchange
        // the amount again. It is reset before the code is checked, so a refused exchange can be
        // retried.
        isExchanging = true;
        var reply = await ItemService.Exchange(new Item_Exchange { itemId = data.id, num = curAmount });
        isExchanging = false;
        if (reply.code == 0)
        {
            // The window may be gone when the reply comes. The items have changed all the same, so
            // the event and the rewards follow in either case.
            this.OrNull()?.Close();
            EventDispatcher.Instance.DispatchEvent(EventType.PlayerItemChanged);
            UIManager.Instance.ShowRewardPop(reply.GetData()?.items ?? []);
        }
    }
}
