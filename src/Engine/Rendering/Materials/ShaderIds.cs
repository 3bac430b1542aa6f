using System.Collections.Concurrent;

namespace Engine;

/// <summary>Numbers that stand for the names of shader values, and the names that the engine's shaders read.</summary>
public static class ShaderIds
{
    /// <summary>The global keyword that turns the globe bend on.</summary>
    public const string BendingKeyword = "ENABLE_BENDING_ZELMIR";

    private static readonly ConcurrentDictionary<string, int> Ids = [];
    private static int last;

    public static readonly int Color = Of("_Color");
    public static readonly int MainColor = Of("_MainColor");
    public static readonly int TintColor = Of("_TintColor");
    public static readonly int RimColor = Of("_RimColor");
    public static readonly int OutlineColor = Of("_OutlineColor");
    public static readonly int Alpha = Of("_Alpha");
    public static readonly int Emission = Of("_EmissiveStrengh");
    public static readonly int ColorLow = Of("_ColorLow");
    public static readonly int ColorHigh = Of("_ColorHigh");
    public static readonly int ColorX = Of("_ColorX");
    public static readonly int ColorY = Of("_ColorY");
    public static readonly int YLow = Of("_yPosLow");
    public static readonly int YHigh = Of("_yPosHigh");
    public static readonly int GradientStrength = Of("_GradientStrength");
    public static readonly int DissolutionCenter = Of("_DissolutionCenter");
    public static readonly int DissolutionDistance = Of("_DissolutionDistance");
    public static readonly int BendingAmount = Of("_BendingAmount");
    public static readonly int BendingCenter = Of("_BendingCenter");
    public static readonly int BendingLightDirection = Of("_BendingLightDirection");
    public static readonly int BendingLightColor = Of("_BendingLightColor");

    /// <summary>The number of a name; the same for the whole run of the program.</summary>
    public static int Of(string name) => Ids.GetOrAdd(name, static _ => Interlocked.Increment(ref last));
}
