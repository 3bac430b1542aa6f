/*
 * Shows one diamond pack and orders it on a click. The bonus mark depends on the player's purchase
 * count, so it is checked on filling, on enabling and after each finished payment.
 */
namespace Zelmir;

/// <summary>A pack of diamonds, with the bonus of its first purchase.</summary>
public sealed class UIPayShopItem : Component
{
    public required Button btn;
    public required Label gotDiamond;
    public required Node doubleGo;
    public required Label textDouble;
    public required Label textPrice;
    public required Image icon;

    public PayShopItem cfg { get; private set; } = new();

    public void Init(PayShopItem cfg)
    {
        // Stored before CheckDoubleState, which reads the field; the click also orders by it.
        this.cfg = cfg;
        CheckDoubleState();
        textDouble.Text = $"+{cfg.gotDiamond}";
        textPrice.Text = cfg.price + cfg.currency;
        gotDiamond.Text = $"{cfg.gotDiamond}";
        icon.Sprite = ResourceManager.Instance.LoadSprite(cfg.icon);
        btn.Clicked.Set(PayClick);
    }

    protected override void Enabled()
    {
        EventDispatcher.Instance.AddListener(EventType.PaymentFinished, CheckDoubleState);
        CheckDoubleState();
    }

    protected override void Disabled() => EventDispatcher.Instance.RemoveListener(EventType.PaymentFinished, CheckDoubleState);

    private void PayClick() => PayManager.Instance.TaskCreateOrder(cfg.goodsId).Forget();

    /// <summary>
    /// The mark needs a row that offers the bonus and a player who has not yet bought this pack.
    /// </summary>
    private void CheckDoubleState() =>
        doubleGo.Active = cfg.firstDouble > 0 && DataManager.Instance.GetChargeGoodsCount(cfg.id) == 0;
}
