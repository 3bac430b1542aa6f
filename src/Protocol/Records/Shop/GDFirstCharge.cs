namespace Protocol;

/// <summary>The first-charge gifts, by id.</summary>
public sealed class GDFirstCharge : DataBase
{
    public Dictionary<int, GDFirstChargeDetail> details = [];
}
