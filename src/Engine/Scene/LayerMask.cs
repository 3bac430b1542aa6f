/*
 * Keeps layer n as bit n of an int: Of(0, 3) gives 1 | 8 = 9.
 */
namespace Engine;

/// <summary>A set of the 32 node layers.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask All => new(-1);

    /// <summary>
    /// Takes the int as bits, not as a layer number: 3 means layers 0 and 1.
    /// </summary>
    public static implicit operator LayerMask(int bits) => new(bits);

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        int bits = 0;
        foreach (int layer in layers)
        {
            bits |= 1 << layer;
        }

        return bits;
    }

    public bool Has(int layer) => (Bits & (1 << layer)) != 0;
}
