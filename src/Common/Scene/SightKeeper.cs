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
    private const float Linger = 0.5f;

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

    /// <summary>How many points across and up each of his parts' boxes on the screen are looked at for what covers it.</summary>
    private const int SamplesAcross = 5;

    /// <summary>The points spread over a part's box, and after them the part's own middle as drawn.</summary>
    private const int SamplesPerPart = (SamplesAcross * SamplesAcross) + 1;

    /// <summary>
    /// How much of one of his parts' boxes on the screen a piece must cover to hide him: flowers or a jar that he stands just
    /// behind cover no more than the foot of his legs' boxes, while a crown some steps before him covers his legs to the knee.
    /// </summary>
    private const float HiddenShare = 0.15f;

    /// <summary>
    /// How much of a part's box a piece that is faded already must still cover to stay so: less than it took to fade, so that
    /// the edge of a clump that his swinging arms go in and out of does not make it blink.
    /// </summary>
    private const float KeptShare = 0.1f;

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
    /// <summary>
    /// Points spread evenly over each of his parts' boxes on the screen, <see cref="SamplesPerPart"/> a part, with how near
    /// the camera the part's middle stands (as one over its distance in front), and whether the piece looked at covers each.
    /// </summary>
    private Vector2[] samples = [];
    private float[] sampleNearness = [];
    private bool[] covered = [];
    private int sampleCount;
    /// <summary>How far along the camera's heading, on the ground, the middle of the cook as drawn stands.</summary>
    private float cookAhead;
    /// <summary>
    /// The vertices of the piece looked at: where they are on the screen, and how near the camera they stand, as one over their
    /// distance in front.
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
        sampleCount = 0;
        foreach (var part in cookParts)
        {
            if (part.IsEnabled && part.Node.ActiveInTree && part.Mesh is not null)
            {
                var bounds = part.Bounds;
                (low, high) = (Vector3.Min(low, bounds.Min), Vector3.Max(high, bounds.Max));
                SpreadSamples(ScreenBox(camera, bounds), camera.WorldToScreen(Bent(bounds.Center)));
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

    /// <summary>Adds the points looked at over one of his parts, each in the middle of its cell of the part's box.</summary>
    private void SpreadSamples((Vector2 Lowest, Vector2 Highest) box, Vector3 middle)
    {
        if (samples.Length < sampleCount + SamplesPerPart)
        {
            Array.Resize(ref samples, sampleCount + SamplesPerPart);
            Array.Resize(ref sampleNearness, samples.Length);
            Array.Resize(ref covered, samples.Length);
        }

        Array.Fill(sampleNearness, 1 / middle.Z, sampleCount, SamplesPerPart);
        var cell = (box.Highest - box.Lowest) / SamplesAcross;
        for (var up = 0; up < SamplesAcross; up++)
        {
            for (var across = 0; across < SamplesAcross; across++)
            {
                samples[sampleCount++] = box.Lowest + (cell * new Vector2(across + 0.5f, up + 0.5f));
            }
        }

        samples[sampleCount++] = middle.XY;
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
            (piece.Mesh is not { } mesh || IsDrawnOverTheCook(camera, piece, mesh));
    }

    /// <summary>
    /// Whether the piece, as drawn nearer the camera than he is, covers a real share of one of his parts on the screen: its box
    /// is wider than its shape, the top corners of a tree's box, seen from above, stand over a cook whose feet its crown is well
    /// short of, and the flowers or the jar that he stands just behind touch the foot of his outline, hiding none of him.
    /// </summary>
    private bool IsDrawnOverTheCook(Camera camera, MeshRenderer piece, Mesh mesh)
    {
        var (node, positions) = (piece.Node, mesh.Positions);
        if (drawn.Length < positions.Length)
        {
            drawn = new Vector3[positions.Length];
        }

        for (var i = 0; i < positions.Length; i++)
        {
            var onScreen = camera.WorldToScreen(Bent(node.ToWorldPoint(positions[i])));
            drawn[i] = onScreen.XY.WithZ(1 / onScreen.Z);
        }

        Array.Clear(covered, 0, sampleCount);
        var indices = mesh.Indices;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var (a, b, c) = (drawn[indices[i]], drawn[indices[i + 1]], drawn[indices[i + 2]]);
            Cover(a.XY, b.XY, c.XY, new Vector3(a.Z, b.Z, c.Z));
        }

        return HidesAPart(IsFaded(piece) ? KeptShare : HiddenShare);
    }

    /// <summary>
    /// Marks the points looked at over him that the triangle, as drawn, covers nearer the camera than his part there: what he
    /// stands in, as the flowers of a patch round his shoes, is drawn over by his legs.
    /// </summary>
    private void Cover(Vector2 a, Vector2 b, Vector2 c, Vector3 nearness)
    {
        var (low, high) = (Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)));
        var twice = Cross(b - a, c - a);
        if (twice == 0 || high.X < cookOutline.Min.X || low.X > cookOutline.Max.X || high.Y < cookOutline.Min.Y ||
            low.Y > cookOutline.Max.Y)
        {
            return;
        }

        for (var i = 0; i < sampleCount; i++)
        {
            var point = samples[i];
            if (covered[i] || point.X < low.X || point.X > high.X || point.Y < low.Y || point.Y > high.Y)
            {
                continue;
            }

            // Where the point lies in the triangle, by its share of each corner; one over the distance runs evenly across it.
            var (ofA, ofB) = (Cross(c - b, point - b) / twice, Cross(a - c, point - c) / twice);
            var ofC = 1 - ofA - ofB;
            var isInside = ofA >= 0 && ofB >= 0 && ofC >= 0;
            covered[i] = isInside && Vector3.Dot(new Vector3(ofA, ofB, ofC), nearness) > sampleNearness[i];
        }
    }

    /// <summary>
    /// Whether the piece covers the middle of one of his parts, or at least that share of the part's box: a twig across the
    /// middle of his leg hides it as much as a clump over half of it.
    /// </summary>
    private bool HidesAPart(float share)
    {
        const int Spread = SamplesPerPart - 1;
        for (var part = 0; part < sampleCount; part += SamplesPerPart)
        {
            var count = 0;
            for (var i = part; i < part + Spread; i++)
            {
                count += covered[i] ? 1 : 0;
            }

            if (covered[part + Spread] || count >= share * Spread)
            {
                return true;
            }
        }

        return false;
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
