namespace Config;

/// <summary>A box of gear: its price, odds and guarantees.</summary>
public sealed class EquipShopItem
{
    public int id;
    /// <summary>The box's name.</summary>
    public string name = "";
    /// <summary>What the box can give, in words.</summary>
    public string desc = "";
    /// <summary>The box's picture.</summary>
    [SpritePath] public string icon = "";
    /// <summary>The card behind the box in the shop.</summary>
    [SpritePath] public string bgImg = "";
    /// <summary>The stage on which its opening shows what it gave.</summary>
    [SpritePath] public string rewardBgImg = "";
    /// <summary>The box's quality.</summary>
    public int quality;
    /// <summary>1 for a box that takes half a row of the page, 0 for a whole row.</summary>
    public int col;
    public string tip = "";
    /// <summary>How many times a day it can be opened for an advertisement.</summary>
    public int dailyAds;
    /// <summary>The diamonds that one opening costs.</summary>
    public int onceCost;
    /// <summary>The key that opens it in place of diamonds.</summary>
    [RowOf<Item>] public int costItem;
    /// <summary>How many times a day it can be opened.</summary>
    public int dailyLimit;
    /// <summary>Pairs of [quality step, openings]: that quality, at the latest after so many openings.</summary>
    public List<List<int>> mustGive = [];
    /// <summary>The wording of each guarantee, with {0} for the openings left.</summary>
    public List<string> mustGiveDesc = [];
    /// <summary>The quality from which a piece that it gives is shown large.</summary>
    public int showBigQuality;
    /// <summary>The quality whose piece the player may choose from <see cref="selectEquipIds"/>.</summary>
    public int selectQuality;
    /// <summary>The pieces to choose from.</summary>
    [RowOf<Equipment>] public List<int> selectEquipIds = [];
    /// <summary>Pairs of [quality step, weight] by which an opening draws a quality.</summary>
    public List<List<int>> qualityWeight = [];
    /// <summary>Pairs of [piece, weight] by which an opening draws a piece of that quality.</summary>
    public List<List<int>> equipIdWeight = [];
    /// <summary>The odds as the box's page shows them: each a colour, a name and a share.</summary>
    public List<List<string>> prob = [];
}
