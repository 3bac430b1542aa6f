namespace Zelmir;

/// <summary>What a box or an offer costs: a ticket a draw where there are enough, and otherwise diamonds.</summary>
public readonly record struct DrawPrice(int Ticket, int DiamondsEach)
{
    public long TicketsOwned => DataManager.Instance.GetItemAmount(Ticket);

    public void Show(EMBuyType buyType, Image icon, Label text)
    {
        var draws = Math.Max((int)buyType, 1);
        var (byTicket, diamonds) = (TicketsOwned >= draws, draws * DiamondsEach);
        var picture = byTicket ? Configs.Item.GetById(Ticket)?.icon : UISlotReward.DiamondIcon;
        icon.Sprite = ResourceManager.Instance.LoadSprite(picture);
        text.Text = byTicket ? $"{draws}/{TicketsOwned}"
            : DataManager.Instance.IsDiamondEnough(diamonds) ? $"{diamonds}"
            : $"<color=#FF0000>{diamonds}</color>";
    }
}
