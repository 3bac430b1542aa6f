namespace Config;

/// <summary>What is heard when one kind of attack lands on one kind of body.</summary>
public sealed class HitAudioConfig
{
    public int id;
    public int atkType;
    public int defType;
    [SoundPath] public string audioPath = "";
}
