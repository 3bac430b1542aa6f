namespace Server.Tests;

/// <summary>Pays coins for an item.</summary>
public sealed class Test_Buy : ReqBase
{
    public long price;
}

/// <summary>Leaves a gift for another role, and keeps a ticket of it.</summary>
public sealed class Test_Give : ReqBase
{
    public long roleId;
}

/// <summary>Routes for testing what lies around routes.</summary>
public sealed class TestRules : Rules
{
    public const int Ticket = 30;

    /// <summary>Runs inside each purchase, after the payment.</summary>
    public Action<RoleContext>? DuringPurchase { get; set; }

    /// <summary>Runs before each request's route, once its clock has been read.</summary>
    public Action<RoleContext>? BeforeEach { get; set; }

    public override void BeforeRequest(RoleContext c) => BeforeEach?.Invoke(c);

    public List<GDRewardItem> Give(RoleContext c, Test_Give request)
    {
        c.Grant.Item(Ticket, 1);
        c.Afterwards(request.roleId, new Gift { diamonds = 1 });
        return c.Granted;
    }

    public List<GDRewardItem> Buy(RoleContext c, Test_Buy request)
    {
        c.Spend.Coins(request.price);
        c.Grant.Item(Ticket, 1);
        c.State<Purchases>().count++;
        DuringPurchase?.Invoke(c);
        return c.Granted;
    }

    public sealed class Gift : IGrant
    {
        public long diamonds;

        public void Apply(RoleContext c) => c.Grant.Diamonds(diamonds);
    }

    public sealed class Purchases
    {
        public int count;
    }
}
