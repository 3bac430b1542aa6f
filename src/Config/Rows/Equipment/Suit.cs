namespace Config;

/// <summary>A set of gear, with up to three effects for wearing enough of it.</summary>
public sealed class Suit
{
    public int suitID;
    public string suitName = "";
    public string color = "";
    public string outColor = "";
    public List<List<int>> suitEffect = [];
    public int quality;
    public int count1;
    public int effect1;
    public string desc1 = "";
    public int count2;
    public int effect2;
    public string desc2 = "";
    public int count3;
    public int effect3;
    public string desc3 = "";
}
