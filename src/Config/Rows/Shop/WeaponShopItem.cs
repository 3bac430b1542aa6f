namespace Config;

/// <summary>A weapon draw: its season, preview, price, odds and guarantees.</summary>
public sealed class WeaponShopItem
{
    public int id;
    public string beginTime = "";
    public string endTime = "";
    public string name = "";
    public string desc = "";
    [SpritePath] public string icon = "";
    [SpritePath] public string titleImg = "";
    [SpritePath] public string rewardBgImg = "";
    public int showBigQuality;
    [RowOf<Weapon>] public int previewWeaponId;
    public int quality;
    public string previewDesc = "";
    public string videoPath = "";
    public int onceCost;
    [RowOf<Item>] public int costItem;
    public int dailyLimit;
    public List<List<int>> rewardIdWeight = [];
    public List<List<int>> mustGiveReward = [];
    public List<string> mustGiveDesc = [];
    public List<List<string>> prob = [];
}
