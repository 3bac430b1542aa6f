namespace Config;

/// <summary>A weapon draw: its season, preview, price, odds and guarantees.</summary>
public sealed class WeaponShopItem
{
    public int id;
    /// <summary>When the draw opens.</summary>
    public string beginTime = "";
    /// <summary>When the draw closes.</summary>
    public string endTime = "";
    /// <summary>The draw's name.</summary>
    public string name = "";
    /// <summary>The draw's wording under its name.</summary>
    public string desc = "";
    /// <summary>The draw's picture.</summary>
    [SpritePath] public string icon = "";
    /// <summary>The ribbon behind its name.</summary>
    [SpritePath] public string titleImg = "";
    /// <summary>The stage on which a draw shows what it gave.</summary>
    [SpritePath] public string rewardBgImg = "";
    /// <summary>The quality from which a weapon that it gives is shown large.</summary>
    public int showBigQuality;
    /// <summary>The weapon that it shows.</summary>
    [RowOf<Weapon>] public int previewWeaponId;
    /// <summary>The quality of that weapon.</summary>
    public int quality;
    /// <summary>What that weapon does, in words.</summary>
    public string previewDesc = "";
    /// <summary>The film that shows that weapon fighting.</summary>
    public string videoPath = "";
    /// <summary>The diamonds that one draw costs.</summary>
    public int onceCost;
    /// <summary>The ticket that pays for a draw in place of diamonds.</summary>
    [RowOf<Item>] public int costItem;
    /// <summary>How many times a day it can be drawn.</summary>
    public int dailyLimit;
    /// <summary>Pairs of [reward, weight] by which a draw is made.</summary>
    public List<List<int>> rewardIdWeight = [];
    /// <summary>Pairs of [draws, reward]: that reward, at the latest after so many draws.</summary>
    public List<List<int>> mustGiveReward = [];
    /// <summary>The wording of each guarantee, with {0} for the draws left.</summary>
    public List<string> mustGiveDesc = [];
    /// <summary>The odds as the draw's page shows them: each a colour, a name and a share.</summary>
    public List<List<string>> prob = [];
}
