namespace Config;

/// <summary>A part of the body that takes gear.</summary>
public sealed class EquipType
{
    /// <summary>The part's number, from 1.</summary>
    public int type;
    /// <summary>The part's name.</summary>
    public string name = "";
    /// <summary>The part's large picture.</summary>
    [SpritePath] public string iconBig = "";
    /// <summary>The part's small picture, on an empty slot.</summary>
    [SpritePath] public string iconSmall = "";
}
