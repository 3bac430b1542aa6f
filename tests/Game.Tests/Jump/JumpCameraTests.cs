/*
 * Checks that AspectRatioSettings.For picks or blends the table entries around an aspect,
 * comparing two of the offsets: 0.75 lies halfway between 0.5 and 1, so -9 and -12 give -10.5.
 */
using Jump;

namespace Game.Tests;

public sealed class JumpCameraTests
{
    /// <summary>
    /// The entries are deliberately not sorted by aspect, so the lookup has to find the neighbours
    /// itself.
    /// </summary>
    private static readonly AspectRatioSettings[] Table =
    [
        new() { aspectRatio = 0.5f, disablerOffsetX = -9, normalOffsetX = -4, normalOffsetZ = -13, relaxOffsetZ = -9 },
        new() { aspectRatio = 1.5f, disablerOffsetX = -14, normalOffsetX = -2, normalOffsetZ = -9, relaxOffsetZ = -5 },
        new() { aspectRatio = 1, disablerOffsetX = -12, normalOffsetX = -3, normalOffsetZ = -11, relaxOffsetZ = -7 },
    ];

    [Theory]
    [InlineData(2.0f, -14, -2)] // wider than every entry: the widest
    [InlineData(1.5f, -14, -2)]
    [InlineData(1.25f, -13, -2.5f)] // between two: their blend
    [InlineData(1.0f, -12, -3)]
    [InlineData(0.75f, -10.5f, -3.5f)]
    [InlineData(0.3f, -9, -4)] // narrower than every entry: the narrowest
    public void TheCameraTakesTheEntryOfItsAspectOrTheBlendOfTheTwoAroundIt(float aspect, float disablerX, float offsetX)
    {
        var settings = AspectRatioSettings.For(aspect, Table);
        Assert.Equal((disablerX, offsetX), (settings.disablerOffsetX, settings.normalOffsetX));
    }
}
