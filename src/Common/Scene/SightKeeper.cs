namespace Common;

/// <summary>
/// Keeps the cook in sight: scenery that stands between the camera and the cook fades until he has passed it. Only the
/// pieces under the watched roots are looked at, and only those near the cook and tall enough to hide him.
/// </summary>
[ExecutionOrder(AfterTheCamera)]
public sealed class SightKeeper : Component
{
    /// <summary>After the camera and the bend have moved for the frame.</summary>
    public const int AfterTheCamera = 20;

    /// <summary>How much of a piece still shows while it is in the way.</summary>
    public const float FadedAlpha = 0.35f;

    /// <summary>The shares of alpha by which a piece fades or comes back in a second.</summary>
    private const float FadeRate = 4;

    /// <summary>
    /// How long a piece stays faded after it was last found in his way. His arms swing in and out of the edge of a tree that he
    /// walks past, and he passes the gap between a pond's reeds in a few looks: one that came back between two looks would blink.
    /// </summary>
    private const float Linger = 0.3f;

    /// <summary>Farther than this from the cook, on the ground, nothing is in his way.</summary>
    private const float Reach = 14;

    /// <summary>
    /// How often the watched trees are walked for the pieces near the cook, and how much farther than <see cref="Reach"/>
    /// they are gathered, so that a cook walking at full speed meets none that has not been gathered.
    /// </summary>
    private const float GatherInterval = 1;

    private const float GatherSlack = 6;

    /// <summary>How far the pieces of one child of a root may lie from it, the largest being a battle's field.</summary>
    private const float PartSpread = 10;

    /// <summary>How often the gathered pieces are looked at; the fading itself is smooth from frame to frame.</summary>
    private const float LookInterval = 0.1f;

    /// <summary>
    /// On the ground, how far past the cook, and how far to his side as the camera sees it, a piece may stand and still hide
    /// him: tall things lean towards the camera, and crowns and roofs are wide.
    /// </summary>
    private const float BehindReach = 3;

    private const float SideReach = 6;

    /// <summary>What lies lower than this, the cook stands above.</summary>
    private const float LeastHeight = 0.8f;

    private readonly List<Node> roots = [];
    private readonly List<MeshRenderer> pieces = [];
    private readonly List<MeshRenderer> near = [];
    private float nextGathering;
    private float nextLook;
    /// <summary>
    /// The pieces that are not fully shown, with their alpha and how much longer they stay faded. Few at a time, so a list serves.
    /// </summary>
    private readonly List<(MeshRenderer Piece, float Alpha, float Held)> faded = [];
    private readonly HashSet<MeshRenderer> inTheWay = [];
    private readonly List<MeshRenderer> cookParts = [];
    /// <summary>The upright rectangle on the screen from his feet to the top of his hat, as wide as he is drawn.</summary>
    private Rect cookOutline;
    /// <summary>How far along the camera's heading, on the ground, the middle of the cook as drawn stands.</summary>
    private float cookAhead;
    /// <summary>
    /// The vertices of the piece looked at: where they are on the screen, and how far past the cook they stand on the ground
    /// along the camera's heading, below 0 before him.
    /// </summary>
    private Vector3[] drawn = [];
    private Vector2 ahead;
    private Vector2 aside;

    /// <summary>The keeper of the camera, made on first use.</summary>
    public static SightKeeper Of(Camera camera) => camera.Get<SightKeeper>() ?? camera.Node.Add<SightKeeper>();

    /// <summary>Looks at the pieces under that node from now on, while it exists.</summary>
    public void Watch(Node root)
    {
        if (!roots.Contains(root))
        {
            roots.Add(root);
            (nextGathering, nextLook) = (0, 0);
        }
    }

    /// <summary>Whether the piece is faded at the moment, for any reason.</summary>
    public bool IsFaded(MeshRenderer piece)
    {
        foreach (var (one, _, _) in faded)
        {
            if (one == piece)
            {
                return true;
            }
        }

        return false;
    }

    protected override void LateUpdated()
    {
        // A clock that starts again must not put the next look off.
        if (Clock.Time >= nextLook || Clock.Time < nextLook - LookInterval)
        {
            nextLook = Clock.Time + LookInterval;
            inTheWay.Clear();
            if (Global.selfPlayerView is { } cook && cook.Exists() && cook.ActiveInTree)
            {
                FindWhatIsInTheWay(Require<Camera>(), cook);
            }
        }

        Fade(Clock.Delta);
    }

    protected override void Disabled()
    {
        foreach (var (piece, _, _) in faded)
        {
            SetAlpha(piece, 1);
        }

        faded.Clear();
    }

    private static Vector3 Bent(Vector3 flat) =>
        BendingManager.CheckNotNull() ? BendingManager.Instance.ConvertWoldPositionToBendingRoundPosition(flat) : flat;

    private static void SetAlpha(MeshRenderer piece, float alpha)
    {
        if (piece.Exists())
        {
            piece.Tint = piece.Tint.WithAlpha(alpha);
        }
    }

    private void FindWhatIsInTheWay(Camera camera, Node cook)
    {
        (ahead, aside) = (camera.Node.ToWorldDirection(Vector3.UnitZ).XZ.Normalized, camera.Node.ToWorldDirection(Vector3.UnitX).XZ.Normalized);
        if (!MeasureTheCook(camera, cook))
        {
            return;
        }

        if (Clock.Time >= nextGathering || Clock.Time < nextGathering - GatherInterval)
        {
            nextGathering = Clock.Time + GatherInterval;
            GatherNear(cook.Position);
        }

        foreach (var piece in near)
        {
            if (piece.Exists() && piece.Node.ActiveInTree && IsInTheWay(camera, piece, cook.Position))
            {
                inTheWay.Add(piece);
            }
        }
    }

    /// <summary>
    /// Works out his outline on the screen and where he stands along the camera's heading from the box around his parts as
    /// drawn: his legs, body, bag and hat. False while nothing of him is drawn.
    /// </summary>
    private bool MeasureTheCook(Camera camera, Node cook)
    {
        cookParts.Clear();
        cook.GetAllInChildren(into: cookParts);
        var (low, high) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var part in cookParts)
        {
            if (part.IsEnabled && part.Node.ActiveInTree && part.Mesh is not null)
            {
                var bounds = part.Bounds;
                (low, high) = (Vector3.Min(low, bounds.Min), Vector3.Max(high, bounds.Max));
            }
        }

        if (low.X > high.X)
        {
            return false;
        }

        var body = new Bounds((low + high) / 2, (high - low) / 2);
        cookAhead = Vector2.Dot(body.Center.XZ, ahead);
        var side = new Vector3(aside.X, 0, aside.Y) * AlongTheGround(body.Extents, aside);
        // His feet stand under him, while his bag and his hat lean towards the camera. The outline takes in his legs: seen from
        // above, a crown some steps before him covers them while its top stays below his body, and he is no less hidden.
        var feet = cook.Position;
        var top = body.Center.WithY(body.Max.Y);
        var (feetOnScreen, topOnScreen) = (camera.WorldToScreen(Bent(feet)).XY, camera.WorldToScreen(Bent(top)).XY);
        var halfWidth = MathF.Abs(camera.WorldToScreen(Bent(feet + side)).X - feetOnScreen.X);
        var (lowest, highest) = (Vector2.Min(feetOnScreen, topOnScreen), Vector2.Max(feetOnScreen, topOnScreen));
        lowest.X -= halfWidth;
        highest.X += halfWidth;
        cookOutline = Rect.Between(lowest, highest);
        return true;
    }

    /// <summary>Half the length of an upright box's shadow on a line along the ground in that direction.</summary>
    private static float AlongTheGround(Vector3 extents, Vector2 direction) =>
        MathF.Abs(extents.X * direction.X) + MathF.Abs(extents.Z * direction.Y);

    /// <summary>Walks only the watched roots' children that stand near the cook: a tree, an item, a field.</summary>
    private void GatherNear(Vector3 cook)
    {
        near.Clear();
        roots.RemoveAll(root => !root.Exists());
        foreach (var root in roots)
        {
            var children = root.Children;
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i];
                if (child.ActiveInTree && Vector2.Distance(child.Position.XZ, cook.XZ) < Reach + GatherSlack + PartSpread)
                {
                    GatherFrom(child, cook);
                }
            }
        }
    }

    private void GatherFrom(Node part, Vector3 cook)
    {
        pieces.Clear();
        part.GetAllInChildren(into: pieces);
        foreach (var piece in pieces)
        {
            if (Vector2.Distance(piece.Node.Position.XZ, cook.XZ) < Reach + GatherSlack &&
                (piece.Material?.Blend ?? Blend.Opaque) == Blend.Opaque)
            {
                near.Add(piece);
            }
        }
    }

    private bool IsInTheWay(Camera camera, MeshRenderer piece, Vector3 cook)
    {
        // Passed over before its box is worked out, when it is beyond the cook or off to his side, or seen through by design.
        var away = piece.Node.Position.XZ - cook.XZ;
        if (Vector2.Dot(away, ahead) > BehindReach || MathF.Abs(Vector2.Dot(away, aside)) > SideReach ||
            (piece.Tint.A < 1 && !IsFaded(piece)))
        {
            return false;
        }

        // A piece that he stands in, such as a tree whose trunk is just behind him, still has its near side before him.
        var bounds = piece.Bounds;
        if (bounds.Max.Y < LeastHeight || Vector2.Dot(bounds.Center.XZ, ahead) - AlongTheGround(bounds.Extents, ahead) >= cookAhead)
        {
            return false;
        }

        var (lowest, highest) = ScreenBox(camera, bounds);
        return Rect.Between(lowest, highest).Overlaps(cookOutline) &&
            (piece.Mesh is not { } mesh || IsDrawnOverTheCook(camera, piece.Node, mesh));
    }

    /// <summary>
    /// Whether a triangle of the piece, as drawn, reaches into the cook's outline on the screen before him: its box is wider than
    /// its shape, and the top corners of a tree's box, seen from above, stand over a cook whose feet its crown is well short of.
    /// </summary>
    private bool IsDrawnOverTheCook(Camera camera, Node node, Mesh mesh)
    {
        var positions = mesh.Positions;
        if (drawn.Length < positions.Length)
        {
            drawn = new Vector3[positions.Length];
        }

        for (var i = 0; i < positions.Length; i++)
        {
            var flat = node.ToWorldPoint(positions[i]);
            drawn[i] = camera.WorldToScreen(Bent(flat)).XY.WithZ(Vector2.Dot(flat.XZ, ahead) - cookAhead);
        }

        var indices = mesh.Indices;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var (a, b, c) = (drawn[indices[i]], drawn[indices[i + 1]], drawn[indices[i + 2]]);
            if (MathF.Min(a.Z, MathF.Min(b.Z, c.Z)) < 0 && Meets(a.XY, b.XY, c.XY, cookOutline))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the triangle and the upright rectangle share a point.</summary>
    private static bool Meets(Vector2 a, Vector2 b, Vector2 c, Rect box)
    {
        var (low, high) = (Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)));
        if (high.X < box.Min.X || low.X > box.Max.X || high.Y < box.Min.Y || low.Y > box.Max.Y)
        {
            return false;
        }

        if (box.Contains(a) || box.Contains(b) || box.Contains(c))
        {
            return true;
        }

        // Past that, they meet unless the rectangle lies wholly beyond one of the triangle's sides.
        Span<Vector2> corners = [box.Min, box.Max, new(box.Min.X, box.Max.Y), new(box.Max.X, box.Min.Y)];
        return !Separates(a, b, c, corners) && !Separates(b, c, a, corners) && !Separates(c, a, b, corners);
    }

    /// <summary>Whether the rectangle's corners all lie beyond the side from a to b, away from the triangle's third corner.</summary>
    private static bool Separates(Vector2 a, Vector2 b, Vector2 other, ReadOnlySpan<Vector2> corners)
    {
        var inside = Cross(b - a, other - a);
        foreach (var corner in corners)
        {
            if (Cross(b - a, corner - a) * inside > 0)
            {
                return false;
            }
        }

        return true;
    }

    private static float Cross(Vector2 u, Vector2 v) => (u.X * v.Y) - (u.Y * v.X);

    /// <summary>
    /// The screen's rectangle around the piece's box, corner by corner: seen from above, the far edge of a box's top shows
    /// higher than the middle of it, so a low rock at his feet covers the cook's legs.
    /// </summary>
    private static (Vector2 Lowest, Vector2 Highest) ScreenBox(Camera camera, Bounds bounds)
    {
        var (lowest, highest) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
            var onScreen = camera.WorldToScreen(Bent(point)).XY;
            (lowest, highest) = (Vector2.Min(lowest, onScreen), Vector2.Max(highest, onScreen));
        }

        return (lowest, highest);
    }

    private void Fade(float seconds)
    {
        foreach (var piece in inTheWay)
        {
            if (!IsFaded(piece))
            {
                faded.Add((piece, 1, Linger));
            }
        }

        for (var i = faded.Count - 1; i >= 0; i--)
        {
            var (piece, alpha, held) = faded[i];
            held = inTheWay.Contains(piece) ? Linger : held - seconds;
            var isGone = !piece.Exists() || !piece.Node.ActiveInTree;
            var now = isGone ? 1 : Maths.MoveTowards(alpha, held > 0 ? FadedAlpha : 1, FadeRate * seconds);
            SetAlpha(piece, now);
            if (now >= 1)
            {
                faded.RemoveAt(i);
            }
            else
            {
                faded[i] = (piece, now, held);
            }
        }
    }
}
