namespace Jump;

/// <summary>Marks the node that stands for the touch screen; the ball reads the pointer itself.</summary>
public sealed class TouchInputAdapter : Component;
