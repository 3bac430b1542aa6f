namespace Config;

/// <summary>What is heard when one kind of attack lands on one kind of body.</summary>
public sealed class HitAudioConfig
{
    public int id;
    /// <summary>The kind of attack: 1 a blade, 2 blunt.</summary>
    public int atkType;
    /// <summary>The kind of body: 0 and 1 soft, 2 hard, 3 metal.</summary>
    public int defType;
    /// <summary>The sound that is heard.</summary>
    [SoundPath] public string audioPath = "";
}
