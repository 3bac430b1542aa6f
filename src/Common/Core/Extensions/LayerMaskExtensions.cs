namespace Common;

/// <summary>Arithmetic on layer masks, which hold one bit a layer.</summary>
public static class LayerMaskExtensions
{
    /// <summary>The highest layer of the mask; -1 for an empty mask and for one with the sign bit set.</summary>
    public static int LayerMaskToLayer(this LayerMask mask) => mask.Bits > 0 ? BitOperations.Log2((uint)mask.Bits) : -1;

    public static bool Contains(this LayerMask mask, int layer) => mask.Has(layer);
}
