namespace Engine;

/// <summary>A part of the UI that the player works, and that can be switched off.</summary>
public abstract class Control : UIComponent
{
    /// <summary>When cleared the control does nothing, but it still stops the pointer.</summary>
    public bool Interactable = true;

    /// <summary>Whether both the control and every group above it are interactable.</summary>
    public bool AcceptsInput => Interactable && UIGroup.AllowsInput(Node);

    /// <summary>False in a template and while a clone is being filled in, when a change is no news to listeners.</summary>
    private protected bool IsLive => Node.Scene is not null;
}
