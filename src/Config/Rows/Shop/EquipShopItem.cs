namespace Config;

/// <summary>A box of gear: its price, odds and guarantees.</summary>
public sealed class EquipShopItem
{
    public int id;
    public string name = "";
    public string desc = "";
    [SpritePath] public string icon = "";
    [SpritePath] public string bgImg = "";
    [SpritePath] public string rewardBgImg = "";
    public int quality;
    public int col;
    public string tip = "";
    public int dailyAds;
    public int onceCost;
    [RowOf<Item>] public int costItem;
    public int dailyLimit;
    public List<List<int>> mustGive = [];
    public List<string> mustGiveDesc = [];
    public int showBigQuality;
    public int selectQuality;
    [RowOf<Equipment>] public List<int> selectEquipIds = [];
    public List<List<int>> qualityWeight = [];
    public List<List<int>> equipIdWeight = [];
    public List<List<string>> prob = [];
}
