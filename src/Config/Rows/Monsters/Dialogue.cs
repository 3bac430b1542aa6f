namespace Config;

/// <summary>A line in a speech bubble, and how it is lettered.</summary>
public sealed class Dialogue
{
    public int id;
    public string color = "";
    public float duration;
    public string outLineColor = "";
    public float outLineWidth;
    public float fontSize;
    public string text = "";
    [SoundPath] public string sound = "";
}
