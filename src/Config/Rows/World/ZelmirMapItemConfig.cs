namespace Config;

/// <summary>Something that stands on a world; its <c>type</c> decides which table <c>dataId</c> refers to.</summary>
public sealed class ZelmirMapItemConfig
{
    /// <summary>By the road, the chapter * 100 + 1 for the level's site, 2 to 9 for landmarks, 10 for the pond, 11 and
    /// 12 for the ores and 20 for the jump gate; for a territory, 3000 + the chapter * 100 + its kind.</summary>
    public int id;
    public string note = "";
    /// <summary>Its name, on its button or its label.</summary>
    public string name = "";
    /// <summary>Where it stands across the world.</summary>
    public float posX;
    /// <summary>Where it stands along the world.</summary>
    public float posZ;
    /// <summary>Its scale.</summary>
    public float scale;
    /// <summary>The degrees by which it is turned.</summary>
    public float degree;
    /// <summary>Its look.</summary>
    [BlueprintPath] public string path = "";
    /// <summary>The chapter whose world it stands on.</summary>
    [RowOf<LevelChapterConfig>] public int chapterId;
    /// <summary>What it is, which decides the table that <see cref="dataId"/> refers to.</summary>
    public int type;
    /// <summary>How near the cook has to come for it to offer what it does.</summary>
    public float distance;
    /// <summary>How far the cook has to go for that offer to end.</summary>
    public float leaveDistance;
    /// <summary>Its row in the table that <see cref="type"/> decides.</summary>
    public int dataId;
    /// <summary>The camps of a territory, one for each number of wins before it.</summary>
    [RowOf<ZelmirMonsterItemConfig>] public List<int> dataIdList = [];
    /// <summary>How far its guards wander.</summary>
    public float patrolDistance;
    public float infoOffsetX;
    /// <summary>The height of its label above it.</summary>
    public float infoOffsetY;
    /// <summary>How far its label stands in front of it.</summary>
    public float infoOffsetZ;
}
