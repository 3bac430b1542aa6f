namespace Config;

/// <summary>Gives a number to a sound, so that timeline events can refer to it.</summary>
public sealed class AudioConfig
{
    public int id;
    [SoundPath] public string path = "";
}
