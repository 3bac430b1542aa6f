namespace Engine;

/// <summary>Draws a band along the way that its node has lately moved. The start is at the node.</summary>
[ExecutionOrder(AfterFollowers)]
public sealed class TrailRenderer : RibbonRenderer
{
    private const int AfterFollowers = 1000;

    /// <summary>Oldest first.</summary>
    private readonly List<(Vector3 Position, float Age)> marks = [];

    public TrailRenderer() => EndWidth = 0;

    /// <summary>Seconds that a point of the trail lasts.</summary>
    [Authored] public float Lifetime { get; set; } = 0.3f;

    /// <summary>How far the node moves before the trail gets another point.</summary>
    [Authored] public float Spacing { get; set; } = 0.1f;

    protected override int PointCount => marks.Count == 0 || IsAtNewestMark ? marks.Count : marks.Count + 1;

    private bool IsAtNewestMark => marks[^1].Position == Node.Position;

    /// <summary>Forgets the way so far, as after a jump to another place.</summary>
    public void Clear() => marks.Clear();

    protected override (Vector3 Position, float Along) PointAt(int index)
    {
        var mark = PointCount - 1 - index;
        return mark == marks.Count ? (Node.Position, 0) : (marks[mark].Position, MathF.Min(marks[mark].Age / Lifetime, 1));
    }

    protected override void Disabled()
    {
        base.Disabled();
        Clear();
    }

    protected override void LateUpdated()
    {
        for (var i = 0; i < marks.Count; i++)
        {
            marks[i] = (marks[i].Position, marks[i].Age + Clock.Delta);
        }

        // The last point to expire stays as the tail's tip until the one after it expires too.
        while (marks.Count > 1 && marks[1].Age >= Lifetime)
        {
            marks.RemoveAt(0);
        }

        var position = Node.Position;
        if (marks.Count == 0 || Vector3.Distance(marks[^1].Position, position) >= Spacing)
        {
            marks.Add((position, 0));
        }
    }
}
