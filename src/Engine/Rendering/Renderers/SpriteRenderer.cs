namespace Engine;

/// <summary>How a sprite is turned.</summary>
public enum SpriteFacing
{
    /// <summary>Stands in its node's xy plane.</summary>
    Node,

    /// <summary>Lies in its node's xz plane, its top towards +z.</summary>
    Up,

    /// <summary>Always faces the camera.</summary>
    Camera,
}

/// <summary>Draws a picture in the world.</summary>
public sealed class SpriteRenderer : GeometryRenderer
{
    private const float PixelsPerUnit = 100;

    /// <summary>Without one it draws a plain quad of its material, such as a blob shadow.</summary>
    [Authored, ShortForm] public Sprite? Sprite { get; set; }

    /// <summary>Width and height in its node's units; zero for a hundredth of the sprite's own size.</summary>
    [Authored] public Vector2 Size { get; set; }

    /// <summary>The point of the picture that lies at the node, from (0, 0) at its bottom left to (1, 1).</summary>
    [Authored] public Vector2 Pivot { get; set; } = new(0.5f);

    [Authored] public SpriteFacing Facing { get; set; }

    public override Bounds Bounds
    {
        get
        {
            var (center, right, up) = Place(Camera.Main?.View ?? default);
            return Bounds.Around([center - right - up, center - right + up, center + right + up, center + right - up]);
        }
    }

    private Vector2 ShownSize => Size != Vector2.Zero ? Size : Sprite is null ? Vector2.One : Sprite.Size / PixelsPerUnit;

    protected internal override void Build(GeometryBuffer buffer, in CameraView view)
    {
        if (Sprite is not null)
        {
            buffer.Texture = Sprite.Texture;
        }
        else if (Material is null)
        {
            return;
        }

        var (center, right, up) = Place(view);
        buffer.AddQuad(center, right, up, Color.White);
    }

    private (Vector3 Center, Vector3 Right, Vector3 Up) Place(in CameraView view)
    {
        var matrix = Node.LocalToWorld;
        var right = Vector3.TransformNormal(Vector3.UnitX, matrix);
        var up = Vector3.TransformNormal(Facing == SpriteFacing.Up ? Vector3.UnitZ : Vector3.UnitY, matrix);
        if (Facing == SpriteFacing.Camera)
        {
            (right, up) = (view.Right * right.Length(), view.Up * up.Length());
        }

        var half = ShownSize / 2;
        (right, up) = (right * half.X, up * half.Y);
        return (matrix.Translation + right * (1 - 2 * Pivot.X) + up * (1 - 2 * Pivot.Y), right, up);
    }
}
