namespace Engine;

/// <summary>How a particle's picture is turned.</summary>
public enum ParticleFacing
{
    Camera,

    /// <summary>Faces the camera, with its top pointing the way it flies.</summary>
    Motion,

    /// <summary>Lies in the emitter's xz plane, its top towards +z.</summary>
    Ground,
}
