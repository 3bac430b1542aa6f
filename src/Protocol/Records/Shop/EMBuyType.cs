namespace Protocol;

/// <summary>How goods are bought; the value is the count, except for an advert.</summary>
public enum EMBuyType
{
    ads = 0,
    one = 1,
    ten = 10,
}
