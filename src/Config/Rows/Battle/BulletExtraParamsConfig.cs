namespace Config;

/// <summary>Gives a number to the name of a bullet parameter, so that buff results can refer to it.</summary>
public sealed class BulletExtraParamsConfig
{
    /// <summary>The number by which buff results name the parameter.</summary>
    public int id;
    /// <summary>The name of the bullet parameter that the number stands for.</summary>
    public string key = "";
}
