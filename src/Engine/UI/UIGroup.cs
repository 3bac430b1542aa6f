namespace Engine;

/// <summary>Fades, greys or switches off everything from its node down.</summary>
public sealed class UIGroup : Component, IDrawModifier
{
    [ShortForm]
    public float Alpha = 1;

    public bool Grey;

    /// <summary>When cleared, the controls below do nothing but still stop the pointer.</summary>
    public bool Interactable = true;

    /// <summary>When cleared, the pointer goes through everything below.</summary>
    public bool BlocksPointer = true;

    internal static bool AllowsInput(Node? node) =>
        node is null || (node.Get<UIGroup>() is not { IsEnabled: true, Interactable: false } && AllowsInput(node.Parent));

    void IDrawModifier.Modify(ref DrawState state)
    {
        state.Alpha *= Alpha;
        state.Grey |= Grey;
    }
}
