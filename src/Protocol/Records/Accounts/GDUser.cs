/*
 * Carries the account data that Login_AuthUserR returns, with the user's roles nested inside;
 * strings, collections and the ban start out empty rather than null.
 */
namespace Protocol;

/// <summary>An account, as the login describes it.</summary>
public sealed class GDUser : DataBase
{
    public long id;
    public string key = "";
    public string platform = "";
    public string platformUId = "";
    public long platformId;
    public string openId = "";
    public string unionId = "";
    public string userName = "";
    public string userImg = "";
    public EMSex userSex;
    public string shareCode = "";
    public string loginPlatform = "";
    public string loginType = "";
    public string province = "";
    public string city = "";
    public bool isSubscribe;
    public bool authed;
    public string channel = "";
    public int scene;
    public string referrerInfo = "";
    public long regTime;
    public string deviceId = "";
    /// <summary>
    /// Applies to the account, apart from the ban that each GDServerRole in roles holds for itself.
    /// </summary>
    public GDBanInfo ban = new();
    public Dictionary<string, object> platformInfos = [];
    public List<string> morePlatformUIds = [];
    public Dictionary<long, GDServerRole> roles = [];
}
