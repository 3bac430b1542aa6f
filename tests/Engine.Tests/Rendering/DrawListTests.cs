/*
 * Checks what a DrawList holds after a camera's view of the scene is collected into it: what is
 * culled, how items are sorted and batched, and what geometry sprites, trails and particles add. A
 * test sets up a Stage, a camera and renderers, then calls Collect, which fills the one list field
 * anew and returns it. Results therefore have to be read before the next Collect. Time-dependent
 * renderers also need the stage stepped first.
 */
namespace Engine.Tests;

public class DrawListTests
{
    private static readonly Mesh Tile = Mesh.Plane(1, 1);

    private readonly DrawList list = new();

    [Theory]
    [InlineData(0, 0, true, true)]
    [InlineData(40, 0, true, false)] // Beside the view.
    [InlineData(0, 26, false, false)] // Above the view while flat,
    [InlineData(0, 26, true, true)] // and brought into it by the bend.
    [InlineData(0, 90, true, false)] // Within the view, but behind the horizon.
    public void ThingsAreCulledWhereTheyAreDrawn(float x, float z, bool bent, bool seen)
    {
        using var stage = new Stage();
        var camera = AddCamera(new Vector3(0, 20, -10), pitch: 62);
        AddMesh(new Vector3(x, 0, z), new Material { Bent = bent });
        // The bend is global, yet it moves only things whose material has Bent set. The two rows
        // at z = 26 differ in nothing else, so they show that culling uses the bent position.
        Bend(0.03f);

        Assert.Equal(seen ? 1 : 0, Collect(camera).Count);
    }

    [Fact]
    public void LayersSwitchesAndTheCameraHooksDecideWhatIsDrawn()
    {
        using var stage = new Stage();
        var camera = AddCamera(new Vector3(0, 20, 0), pitch: 90);
        var renderers = Enumerable.Range(0, 5).Select(i => AddMesh(new Vector3(0, 0, 2 * i), null)).ToArray();
        (renderers[0].IsEnabled, renderers[1].Node.Layer, camera.Layers) = (false, 7, LayerMask.Of(0));
        renderers[2].Node.SetParent(new Node("UI").Add<UICanvas>().Node);
        // Of five renderers, the first is disabled, the second is on layer 7 outside the camera's
        // mask, and the third sits under a UI canvas. The last two remain, and a null material
        // does not keep them out.
        Assert.Equal(2, Collect(camera).Count);

        // The hook runs inside Collect, before culling, and reaches the camera through
        // Camera.Drawing. The box spans 7 units each way, so the tile at z = 6 (5.5 to 6.5) stays
        // and the one at z = 8 (7.5 to 8.5) goes.
        RenderScene.Current.CameraBegins += _ =>
            Camera.Drawing!.CullingMatrix = camera.WorldToCamera * Projections.Orthographic(-7, 7, -7, 7, 0.001f, 99);
        RenderScene.Current.CameraEnds += ended => ended.CullingMatrix = null;
        Assert.Equal(1, Collect(camera).Count);
        Assert.Equal(6, list[0].LocalToWorld.Translation.Z);
        // Null here proves that Collect also raised CameraEnds, which took the matrix away again.
        Assert.Null(camera.CullingMatrix);
    }

    [Fact]
    public void SolidThingsAreBatchedBlendedOnesGoByOrderThenFarToNearAndNothingIsAllocated()
    {
        using var stage = new Stage();
        var camera = AddCamera(new Vector3(0, 20, 0), pitch: 90);
        var glass = new Material { Blend = Blend.Alpha };
        Material[] solids = [new(), new()];
        AddMesh(new Vector3(0, 5, 0), glass);
        AddMesh(new Vector3(0, 1, 0), glass).SortingOrder = 1;
        // A tint with alpha below 1 moves this renderer among the blended things, although its
        // material is a solid one.
        AddMesh(new Vector3(0, 3, 0), solids[0]).Tint = Color.White.WithAlpha(0.5f);
        for (var i = 0; i < 6; i++)
        {
            AddMesh(Vector3.Zero, solids[i % 2]);
        }

        // The first pass lets the buffers grow to the size they need, so that the second can be
        // held to allocating nothing.
        Collect(camera);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Collect(camera);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(6, list.SolidCount);
        // Six solids added in alternating materials must be sorted into two runs of three. Of the
        // five neighbouring pairs, four then batch and only the one between the runs does not.
        Assert.Equal(4, Enumerable.Range(0, 5).Count(i => list[i].BatchesWith(list[i + 1])));
        // The camera is at height 20, so the depths are 17, 15 and 19. Within order 0 the farther
        // comes first (heights 3, then 5); height 1 is the farthest of all but has order 1 and
        // comes last.
        Assert.Equal([3, 5, 1], Enumerable.Range(6, 3).Select(i => list[i].LocalToWorld.Translation.Y));
    }

    [Fact]
    public void ABillboardFacesTheCameraAfterTheBend()
    {
        using var stage = new Stage();
        var camera = AddCamera(new Vector3(0, 20, -10), pitch: 50);
        new Node("Gem") { Position = new Vector3(3, 1, 15) }
            .Add<SpriteRenderer>(sprite => (sprite.Material, sprite.Facing) = (new Material(), SpriteFacing.Camera));
        Bend(0.03f);

        // The collected vertices are not bent yet. Placing them through the list's own bend gives
        // the corners as they will appear, and those have to face the camera, not the raw ones.
        var corners = Collect(camera).Geometry.Vertices.ToArray()
            .Select(corner => list.Bend.Place(corner.Position).Position).ToArray();

        // The cross product of two edges from corner 0 is the quad's normal; a dot product near 1
        // with the camera's forward means that the two directions agree.
        var facing = Vector3.Cross(corners[3] - corners[0], corners[1] - corners[0]).Normalized;
        Assert.InRange(Vector3.Dot(facing, camera.Node.Forward), 0.999f, 1.001f);
    }

    [Fact]
    public void ATrailFollowsItsNodeFadesAndStartsAfreshWhenReused()
    {
        using var stage = new Stage();
        var camera = AddCamera(new Vector3(0, 50, 0), pitch: 90);
        var trail = new Node("Knife").Add<TrailRenderer>(t => (t.Lifetime, t.StartWidth) = (0.1f, 1));
        void Fly(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                trail.Node.Position += new Vector3(0, 0, 0.5f);
                stage.Step();
            }
        }

        Fly(20);
        var bounds = Bounds.Around([.. Collect(camera).Geometry.Vertices.ToArray().Select(corner => corner.Position)]);
        Assert.Equal((10, 1), (bounds.Max.Z, bounds.Size.X));
        // Twenty steps of 0.5 carry the node to z = 10, but a lifetime of 0.1 seconds keeps only
        // the last 3 to 3.5 units, the way of six to seven steps.
        Assert.InRange(bounds.Size.Z, 3, 3.5f);

        stage.Run(0.2);
        Assert.Equal(0, Collect(camera).Count);

        Fly(3);
        // Reuse as from a pool: the node is switched off, moved and switched on within one frame.
        // A trail that kept its old points would draw a streak to the new place.
        trail.Node.Active = false;
        (trail.Node.Position, trail.Node.Active) = (Vector3.Zero, true);
        stage.Step();
        Assert.Equal(0, Collect(camera).Count);
    }

    [Fact]
    public void AnEmitterIsDrawnWhileItHasParticlesAndAgainEachTimeItPlaysOnceMore()
    {
        using var stage = new Stage();
        var camera = AddCamera(new Vector3(0, 50, 0), pitch: 90);
        var sparks = new Node("Sparks").Add<ParticleEmitter>(emitter =>
            (emitter.Sprite, emitter.Burst, emitter.Life) = (new Sprite(new Texture(1, 1)), 3, 0.1f));
        // Steps once, then counts the particles drawn. Zero stands for an emitter that is missing
        // from the list as well as for one without quads.
        int Quads()
        {
            stage.Step();
            return Collect(camera).Count == 1 ? list[0].Quads.Count : 0;
        }

        List<int> seen = [Quads()];
        stage.Run(0.2);
        seen.Add(Quads());
        sparks.Play();
        seen.Add(Quads());
        sparks.Clear();
        seen.Add(Quads());
        sparks.Node.Active = false;
        seen.Add(Quads());
        sparks.Node.Active = true;
        seen.Add(Quads());

        // In turn: the first burst, its end after 0.2 seconds with a life of 0.1, Play, Clear, the
        // node switched off, and a new burst because it is switched on again.
        Assert.Equal([3, 0, 3, 0, 0, 3], seen);
    }

    [Theory]
    [InlineData(nameof(ParticleEmitter.Sprite))]
    [InlineData(nameof(ParticleEmitter.SortingOrder))]
    [InlineData(nameof(ParticleEmitter.Additive))]
    [InlineData(nameof(ParticleEmitter.Facing))]
    [InlineData(nameof(ParticleEmitter.Material))]
    public void ALookGivenWhileAnEmitterLetsItsParticlesFlyIsDrawnAsIfItHadBeenGivenAtTheStart(string look)
    {
        using var stage = new Stage();
        var camera = AddCamera(new Vector3(0, 50, 0), pitch: 90);
        var sprite = new Sprite(new Texture(1, 1));
        var material = new Material { Shading = Shading.Unlit, Blend = Blend.Additive };
        void Restyle(ParticleEmitter emitter)
        {
            switch (look)
            {
                case nameof(ParticleEmitter.Sprite): emitter.Sprite = sprite; break;
                case nameof(ParticleEmitter.SortingOrder): emitter.SortingOrder = 5; break;
                case nameof(ParticleEmitter.Additive): emitter.Additive = true; break;
                case nameof(ParticleEmitter.Facing): emitter.Facing = ParticleFacing.Ground; break;
                default: emitter.Material = material; break;
            }
        }

        ParticleEmitter Sparks(bool restyled) => new Node("Sparks").Add<ParticleEmitter>(emitter =>
        {
            (emitter.Sprite, emitter.Burst, emitter.Life) = (look == nameof(ParticleEmitter.Sprite) ? null : sprite, 3, 1);
            if (restyled)
            {
                Restyle(emitter);
            }
        });

        // A steady neighbour in a middle order shows by the order of drawing where the sparks stand.
        new Node("Steady").Add<ParticleEmitter>(emitter =>
            (emitter.Sprite, emitter.Burst, emitter.Life, emitter.SortingOrder) = (sprite, 1, 100, 3));
        string Drawn()
        {
            stage.Step();
            Collect(camera);
            // Describes the drawing as text, in drawing order: particle count, blend and the
            // material's hash, so equal strings mean the same looks in the same places.
            return string.Join(", ", Enumerable.Range(0, list.Count).Select(i =>
                $"{list[i].Quads.Count} {list[i].Blend} {list[i].Material.GetHashCode()}"));
        }

        var fresh = Sparks(restyled: true);
        var expected = Drawn();
        // The first emitter has to leave the picture, or the second drawing would hold both.
        fresh.Node.Active = false;

        // After the burst it only lets its particles fly, and is not stepped again until they end.
        var sleeper = Sparks(restyled: false);
        stage.Step(2);
        Restyle(sleeper);

        // Guards the comparison itself. Order 5 puts the three sparks behind the steady neighbour
        // of order 3, so its single particle leads; with any other look the sparks lead.
        Assert.StartsWith(look == nameof(ParticleEmitter.SortingOrder) ? "1 " : "3 ", expected);
        Assert.Equal(expected, Drawn());
    }

    [Fact]
    public void AMeshRefusesIndicesAndChannelsThatDoNotFit()
    {
        // Three vertices allow the indices 0 to 2, so 3 is refused.
        Assert.Throws<ArgumentException>(() => new Mesh(new Vector3[3], null, null, null, [0, 1, 3]));
        // A channel that is given needs one entry for each vertex; two colours for three vertices
        // are refused, while null is allowed.
        Assert.Throws<ArgumentException>(() => new Mesh(new Vector3[3], null, new Color[2], null, [0, 1, 2]));
    }

    private static Camera AddCamera(Vector3 position, float pitch) =>
        new Node("Camera") { Position = position, Euler = new Vector3(pitch, 0, 0) }.Add<Camera>();

    private static MeshRenderer AddMesh(Vector3 position, Material? material) =>
        new Node("Mesh") { Position = position }.Add<MeshRenderer>(r => (r.Mesh, r.Material) = (Tile, material));

    private static void Bend(float amount)
    {
        ShaderGlobals.SetKeyword(ShaderIds.BendingKeyword, true);
        ShaderGlobals.Values.Set(ShaderIds.BendingAmount, amount);
    }

    private DrawList Collect(Camera camera)
    {
        RenderScene.Current.Collect(camera, camera.Aspect, list);
        return list;
    }
}
