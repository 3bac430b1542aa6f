using static BattleField.IAttributeMergeHandle;

namespace BattleField;

/// <summary>How a linking attribute changes its target, and the inverse of that.</summary>
public interface IAttributeMergeHandle
{
    void onMerge(ref AttributeData srcData, ref AttributeData linkData);

    void onReverseMerge(ref AttributeData srcData, ref AttributeData linkData);

    /// <summary>A factor of 0 has no inverse, which is why a package works its links out afresh instead of dividing.</summary>
    internal static float Inverse(float factor) => factor == 0 ? 1 : 1 / factor;
}

/// <summary>Raises the base by a share.</summary>
public sealed class MulMergeHandle : IAttributeMergeHandle
{
    public void onMerge(ref AttributeData srcData, ref AttributeData linkData) => srcData.mulBaseValue(1 + linkData.value);

    public void onReverseMerge(ref AttributeData srcData, ref AttributeData linkData) =>
        srcData.mulBaseValue(Inverse(1 + linkData.value));
}

/// <summary>Adds to the base.</summary>
public sealed class AddMergeHandle : IAttributeMergeHandle
{
    public void onMerge(ref AttributeData srcData, ref AttributeData linkData) => srcData.addBaseValue(linkData.value);

    public void onReverseMerge(ref AttributeData srcData, ref AttributeData linkData) => srcData.addBaseValue(-linkData.value);
}

/// <summary>Takes from the base.</summary>
public sealed class SubMergeHandle : IAttributeMergeHandle
{
    public void onMerge(ref AttributeData srcData, ref AttributeData linkData) => srcData.addBaseValue(-linkData.value);

    public void onReverseMerge(ref AttributeData srcData, ref AttributeData linkData) => srcData.addBaseValue(linkData.value);
}

/// <summary>Raises the upper bound by a share.</summary>
public sealed class MulMaxMergeHandle : IAttributeMergeHandle
{
    public void onMerge(ref AttributeData srcData, ref AttributeData linkData) => srcData.mulMaxValue(1 + linkData.value);

    public void onReverseMerge(ref AttributeData srcData, ref AttributeData linkData) =>
        srcData.mulMaxValue(Inverse(1 + linkData.value));
}

/// <summary>Adds to the upper bound.</summary>
public sealed class AddMaxMergeHandle : IAttributeMergeHandle
{
    public void onMerge(ref AttributeData srcData, ref AttributeData linkData) => srcData.addMaxValue(linkData.value);

    public void onReverseMerge(ref AttributeData srcData, ref AttributeData linkData) => srcData.addMaxValue(-linkData.value);
}

/// <summary>Scales the base so that opposite values cancel: +1 doubles it and -1 halves it.</summary>
public sealed class EquivalentMulMergeHandle : IAttributeMergeHandle
{
    public void onMerge(ref AttributeData srcData, ref AttributeData linkData) => srcData.mulBaseValue(Factor(linkData.value));

    public void onReverseMerge(ref AttributeData srcData, ref AttributeData linkData) =>
        srcData.mulBaseValue(Factor(-linkData.value));

    private static float Factor(float share) => share >= 0 ? 1 + share : 1 / (1 - share);
}

/// <summary>Raises the lower bound by a share.</summary>
public sealed class MulMinMergeHandle : IAttributeMergeHandle
{
    public void onMerge(ref AttributeData srcData, ref AttributeData linkData) => srcData.mulMinValue(1 + linkData.value);

    public void onReverseMerge(ref AttributeData srcData, ref AttributeData linkData) =>
        srcData.mulMinValue(Inverse(1 + linkData.value));
}

/// <summary>Adds to the lower bound.</summary>
public sealed class AddMinMergeHandle : IAttributeMergeHandle
{
    public void onMerge(ref AttributeData srcData, ref AttributeData linkData) => srcData.addMinValue(linkData.value);

    public void onReverseMerge(ref AttributeData srcData, ref AttributeData linkData) => srcData.addMinValue(-linkData.value);
}

/// <summary>Lowers the base by a share.</summary>
public sealed class MulMinusHandle : IAttributeMergeHandle
{
    public void onMerge(ref AttributeData srcData, ref AttributeData linkData) => srcData.mulBaseValue(1 - linkData.value);

    public void onReverseMerge(ref AttributeData srcData, ref AttributeData linkData) =>
        srcData.mulBaseValue(Inverse(1 - linkData.value));
}
