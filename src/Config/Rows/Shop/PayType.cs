namespace Config;

/// <summary>What a payment is for.</summary>
public enum PayType
{
    recharge = 1,
    firstRecharge = 2,
}
