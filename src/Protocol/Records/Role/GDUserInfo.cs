namespace Protocol;

/// <summary>How a player is shown to others.</summary>
public sealed class GDUserInfo : DataBase
{
    public string name = "";
    public string img = "";
    public EMSex sex;
    public string province = "";
    public string city = "";
}
