namespace Config;

/// <summary>The colours of juice.</summary>
public enum RecipeColor
{
    red = 1,
    green = 2,
    blue = 3,
    yellow = 4,
    orange = 5,
    purple = 6,
    any = 7,
}
