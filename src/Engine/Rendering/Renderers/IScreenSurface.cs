namespace Engine;

/// <summary>A component, such as a canvas, that may draw the renderers below it on the screen in place of the cameras.</summary>
public interface IScreenSurface
{
    bool IsScreenSpace { get; }
}
