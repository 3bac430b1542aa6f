namespace Engine.Tests;

/// <summary>A component with a member of each kind to animate, which notes the events that reach it.</summary>
public sealed class MotionProbe : Component
{
    public float Number;
    public int Whole;
    public bool Flag;
    public Color Tint = Color.White;

    public List<string> Calls { get; } = [];

    /// <summary>Fails whenever it is set, as broken game code would.</summary>
    public float Fragile
    {
        get => 0;
        set => throw new InvalidOperationException($"Fragile cannot be {value}.");
    }

    public Action? Reaction { get; set; }

    public void Ping()
    {
        Calls.Add("Ping");
        Reaction?.Invoke();
    }

    public void Count(int number) => Calls.Add($"Count{number}");
}
