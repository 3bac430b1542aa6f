namespace Config;

/// <summary>Something that stands on a world; its <c>type</c> decides which table <c>dataId</c> refers to.</summary>
public sealed class ZelmirMapItemConfig
{
    public int id;
    public string note = "";
    public string name = "";
    public float posX;
    public float posZ;
    public float scale;
    public float degree;
    [BlueprintPath] public string path = "";
    [RowOf<LevelChapterConfig>] public int chapterId;
    public int type;
    public float distance;
    public float leaveDistance;
    public int dataId;
    [RowOf<ZelmirMonsterItemConfig>] public List<int> dataIdList = [];
    public float patrolDistance;
    public float infoOffsetX;
    public float infoOffsetY;
    public float infoOffsetZ;
}
