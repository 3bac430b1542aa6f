namespace Config;

/// <summary>The sections of the handbook.</summary>
public enum MonsterHandbookType
{
    monster = 1,
    power = 2,
}
