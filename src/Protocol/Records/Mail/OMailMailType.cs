namespace Protocol;

/// <summary>Who a mail was addressed to.</summary>
public enum OMailMailType
{
    user = 0,
    global = 1,
    server = 2,
}
