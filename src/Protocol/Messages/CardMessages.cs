namespace Protocol;

/// <summary>Claims a card's reward.</summary>
public sealed class Card_Reward : ReqBase
{
    public int id;
}

/// <summary>Raises a handbook card by one level.</summary>
public sealed class Card_Upgrade : ReqBase
{
    public int id;
}

/// <summary>Clears a card's "new" mark; <c>viewType</c> is 1 for the handbook and 0 for weapons.</summary>
public sealed class Card_ViewNew : ReqBase
{
    public int viewType;
    public int id;
}
