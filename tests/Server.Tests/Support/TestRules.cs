namespace Server.Tests;

/// <summary>Pays coins for an item.</summary>
public sealed class Test_Buy : ReqBase
{
    public long price;
}

/// <summary>Routes for testing what lies around routes.</summary>
public sealed class TestRules : Rules
{
    public const int Ticket = 30;

    /// <summary>Runs inside each purchase, after the payment.</summary>
    public Action<RoleContext>? DuringPurchase { get; set; }

    public List<GDRewardItem> Buy(RoleContext c, Test_Buy request)
    {
        c.Spend.Coins(request.price);
        c.Grant.Item(Ticket, 1);
        c.State<Purchases>().count++;
        DuringPurchase?.Invoke(c);
        return c.Granted;
    }

    public sealed class Purchases
    {
        public int count;
    }
}
