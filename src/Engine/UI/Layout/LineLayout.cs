namespace Engine;

/// <summary>Children one after another. A child that is anchored to stretch across the line fills its breadth.</summary>
public abstract class LineLayout : Layout
{
    [Authored, ShortForm]
    public float Spacing { get; set => SetMeasured(ref field, value); }

    /// <summary>Gives every child an equal share of the length instead of what it asks for.</summary>
    [Authored]
    public bool Spread { get; set => SetMeasured(ref field, value); }

    private protected abstract int Along { get; }

    private protected override float Measure(List<UIRect> children, int axis)
    {
        float sum = 0, greatest = 0;
        foreach (UIRect child in children)
        {
            float wanted = child.Wanted(axis);
            (sum, greatest) = (sum + wanted, MathF.Max(greatest, wanted));
        }

        return axis != Along ? greatest : (Spread ? greatest * children.Count : sum) + Gaps(children);
    }

    private protected override void Arrange(List<UIRect> children, int axis)
    {
        Rect inner = Inner;
        if (axis != Along)
        {
            foreach (UIRect child in children)
            {
                child.TakeSlot(axis, inner.Min[axis], inner.Size[axis], Align.Point()[axis]);
            }

            return;
        }

        float block = Spread ? inner.Size[axis] : Measure(children, axis);
        float offset = 0;
        foreach (UIRect child in children)
        {
            float length = Spread ? (block - Gaps(children)) / children.Count : child.Wanted(axis);
            child.TakeSlot(axis, StartOf(axis, block, offset, length), length, 0.5f);
            offset += length + Spacing;
        }
    }

    private float Gaps(List<UIRect> children) => Spacing * Math.Max(children.Count - 1, 0);
}

/// <summary>Children from left to right.</summary>
public sealed class Row : LineLayout
{
    private protected override int Along => Axis.X;

    private protected override Alignment DefaultAlign => Alignment.Center;
}

/// <summary>Children from top to bottom.</summary>
public sealed class Column : LineLayout
{
    private protected override int Along => Axis.Y;

    private protected override Alignment DefaultAlign => Alignment.Top;
}
