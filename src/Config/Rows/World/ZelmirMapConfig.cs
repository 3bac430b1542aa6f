namespace Config;

/// <summary>One ground tile of a world.</summary>
public sealed class ZelmirMapConfig
{
    public int id;
    [RowOf<LevelChapterConfig>] public int chapterId;
    public int indexX;
    public int indexZ;
    [SpritePath] public string path = "";
}
