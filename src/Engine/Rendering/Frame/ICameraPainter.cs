namespace Engine;

/// <summary>What turns a camera's view into pixels. A window offers one; a run without a window has none.</summary>
public interface ICameraPainter
{
    Texture Capture(Camera camera, int width, int height);
}
