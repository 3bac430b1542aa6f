namespace Zelmir;

/// <summary>The detail pop-up of a piece or a weapon, which a tap on a reward opens just to be looked at.</summary>
public interface IDetailWindow
{
    /// <summary>Hides the buttons that would change the thing, and what they cost.</summary>
    void HideControls();
}
