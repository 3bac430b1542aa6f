namespace Config;

/// <summary>A line in a speech bubble, and how it is lettered.</summary>
public sealed class Dialogue
{
    public int id;
    /// <summary>The colour of the text.</summary>
    public string color = "";
    /// <summary>The seconds for which the bubble shows.</summary>
    public float duration;
    /// <summary>The colour of the text's outline.</summary>
    public string outLineColor = "";
    /// <summary>The width of the text's outline.</summary>
    public float outLineWidth;
    /// <summary>The size of the text.</summary>
    public float fontSize;
    /// <summary>The line.</summary>
    public string text = "";
    [SoundPath] public string sound = "";
}
