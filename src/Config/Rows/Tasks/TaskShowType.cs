namespace Config;

/// <summary>The list in which a task appears.</summary>
public enum TaskShowType
{
    daily = 1,
    week = 2,
    achievement = 3,
    main = 4,
}
