/*
 * Declares the components, asset and value types that the blueprint texts of the tests fill in.
 * Fields are set by the name they have here, so renaming one or changing an initial value breaks
 * texts or expectations elsewhere.
 */
namespace Packer.Tests;

public enum Flavour { Sweet, Sour }

public static class Layers
{
    public const int Kitchen = 9;
}

/// <summary>Has a member of each kind that a blueprint can set.</summary>
public class Probe : Component, IAuthoredCheck
{
    /// <summary>
    /// Takes a bare value, as in `Probe: second`.
    /// </summary>
    [ShortForm] public string text = "";
    public byte small;
    public float? ratio;
    public bool flag;
    public Flavour flavour;
    public Vector2 pair;
    public Vector3 triple;
    public Quaternion turn;
    public Color colour;
    public Rect area;
    public LayerMask layers;
    public Curve curve;
    public Node? BtnClose;
    public Node? btnClose;
    public Probe? other;
    public Node[] nodes = [];
    public List<Probe> probes = [];
    public Sprite? icon;
    public Texture? texture;
    public Recipe? recipe;
    public List<Step> steps = [];
    /// <summary>
    /// The 7 shows whether a partly written `first` keeps what it does not mention.
    /// </summary>
    public Step first = new() { seconds = 7 };
    [Authored] public Dictionary<Flavour, int> counts = [];
    public Signal clicked = new();
    public Signal<float> slid = new();

    /// <summary>
    /// Lets a text provoke a fault found by the component itself, after its members are set.
    /// </summary>
    public IEnumerable<string> FindFaults() => text == "faulty" ? ["the text is faulty"] : [];
}

public sealed class Frame : Component
{
    [NodeKey("span")] public Vector2 span;
}

public sealed class Dialog : Component
{
    /// <summary>
    /// Left unset, it is filled from a node called `title`; without one the blueprint is refused.
    /// </summary>
    public required Probe title;

    public List<string> Heard { get; } = [];

    public void OnTab(int index) => Heard.Add($"tab {index}");

    /// <summary>
    /// Private, yet a blueprint may name it.
    /// </summary>
    private void OnClose() => Heard.Add("close");

    private void OnSlide(float value) => Heard.Add($"slide {value}");
}

public sealed class Fussy : Component
{
    /// <summary>
    /// Throws from the setter, to show that a failure while loading is reported at its line.
    /// </summary>
    [Authored]
    public int Count { get; set => field = value >= 0 ? value : throw new ArgumentException("below zero"); }
}

[Authored]
public class Step
{
    /// <summary>
    /// Receives the key when steps are written as a mapping.
    /// </summary>
    [ListKey] public string name = "";
    [ShortForm] public float seconds;
}

public sealed class Boil : Step
{
    public int heat;
}

public sealed class Recipe : Asset
{
    public int serves;
    public int minutes;
    public Sprite? picture;
}
