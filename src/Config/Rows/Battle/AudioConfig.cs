namespace Config;

/// <summary>Gives a number to a sound, so that timeline events can refer to it.</summary>
public sealed class AudioConfig
{
    /// <summary>The number by which timeline events name the sound.</summary>
    public int id;
    /// <summary>The sound that the number stands for.</summary>
    [SoundPath] public string path = "";
}
