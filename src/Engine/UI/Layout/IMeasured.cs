namespace Engine;

/// <summary>Content with a size of its own, which the rectangle of its node can take on.</summary>
internal interface IMeasured
{
    /// <summary>The wanted width or height. Widths are settled before a height is asked for.</summary>
    float Measure(int axis);
}
