namespace Config;

/// <summary>One ground tile of a world.</summary>
public sealed class ZelmirMapConfig
{
    /// <summary>The tile's row * 10 + its column.</summary>
    public int id;
    /// <summary>The chapter whose world it is part of.</summary>
    [RowOf<LevelChapterConfig>] public int chapterId;
    /// <summary>Its column in the world's grid of tiles.</summary>
    public int indexX;
    /// <summary>Its row in the world's grid of tiles.</summary>
    public int indexZ;
    /// <summary>Its ground's texture.</summary>
    [SpritePath] public string path = "";
}
