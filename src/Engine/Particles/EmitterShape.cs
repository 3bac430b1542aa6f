namespace Engine;

/// <summary>Where particles are born and which way they set off.</summary>
public enum EmitterShape
{
    /// <summary>Outwards in every direction.</summary>
    Sphere,

    /// <summary>Outwards and up.</summary>
    Dome,

    /// <summary>Up, within the emitter's angle.</summary>
    Cone,

    /// <summary>Outwards in the xy plane: the plane of the screen.</summary>
    Circle,

    /// <summary>Outwards in the xz plane: along the ground.</summary>
    Ring,

    /// <summary>Anywhere in the emitter's box, and up.</summary>
    Box,
}
