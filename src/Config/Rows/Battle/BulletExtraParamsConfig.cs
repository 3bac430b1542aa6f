namespace Config;

/// <summary>Gives a number to the name of a bullet parameter, so that buff results can refer to it.</summary>
public sealed class BulletExtraParamsConfig
{
    public int id;
    public string key = "";
}
