/*
 * Walks the node tree from a canvas downwards and passes each node a DrawState by value, so what
 * one branch changes does not reach its siblings. Posed adds a node's transform, Modified lets its
 * modifiers act, and Draw then hands the node's own graphics to the list before it goes on to the
 * children. Both Build methods call Clear first, which brings the layout up to date, since the
 * walk itself only reads it.
 */
namespace Engine;

// The walk that fills the list from the tree. It lays nothing out and, once the lists have grown, allocates nothing.
public sealed partial class UIDrawList
{
    /// <summary>Fills the list with every screen canvas, in screen coordinates.</summary>
    public void BuildScreen()
    {
        Clear();
        // Must follow Clear, which resets it to false.
        isScreen = true;
        foreach (UICanvas canvas in UISystem.Canvases)
        {
            if (canvas.IsScreenSpace && canvas.StandsAlone)
            {
                // Transform, alpha and grey come down from the canvas's ancestors, but the clip
                // starts afresh as the whole display.
                DrawState above = StateOf(canvas.Node.Parent) with { Clip = new Clip(Display.Bounds, 0) };
                Draw(canvas.Node, Posed(above, canvas.Node), canvas);
            }
        }
    }

    /// <summary>
    /// Fills the list with one world canvas, in the space of its node. A canvas that is a part of another gives nothing.
    /// </summary>
    public void BuildWorld(UICanvas canvas)
    {
        Clear();
        if (canvas.StandsAlone)
        {
            // The canvas node's own pose is left out, which keeps the result in that node's space.
            Draw(canvas.Node, StateOf(null), canvas);
        }
    }

    private static DrawState StateOf(Node? node) => node is null
        ? new DrawState { Transform = Matrix3x2.Identity, Alpha = 1, Clip = Clip.None }
        : Modified(Posed(StateOf(node.Parent), node), node);

    private static DrawState Posed(DrawState above, Node node)
    {
        (Quaternion q, Vector3 scale, Vector3 at) = (node.LocalRotation, node.LocalScale, node.LocalPosition);
        // The upper left part of the rotation matrix, scaled; depth is dropped. A quarter turn
        // about Z at scale 1 gives the rows (0, 1) and (-1, 0), and a turn of 60 degrees about Y
        // halves the width.
        var local = new Matrix3x2(
            scale.X * (1 - (2 * ((q.Y * q.Y) + (q.Z * q.Z)))), scale.X * 2 * ((q.X * q.Y) + (q.Z * q.W)),
            scale.Y * 2 * ((q.X * q.Y) - (q.Z * q.W)), scale.Y * (1 - (2 * ((q.X * q.X) + (q.Z * q.Z)))),
            at.X, at.Y);
        // Row vectors: the node's own transform acts first, then that of the nodes above.
        return above with { Transform = local * above.Transform };
    }

    private static DrawState Modified(DrawState own, Node node)
    {
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is IDrawModifier modifier and Component { IsRunning: true })
            {
                modifier.Modify(ref own);
            }
        }

        return own;
    }

    private void Clear()
    {
        UISystem.LayoutNow();
        vertices.Clear();
        batches.Clear();
        models.Clear();
        (isScreen, Cover) = (false, null);
    }

    private void Draw(Node node, DrawState posed, UICanvas root)
    {
        // A nested canvas that stands alone is left to its own build, and one that is not running
        // hides its whole branch. The root is exempt, or nothing would be drawn.
        if (node.Get<UICanvas>() is { } canvas && canvas != root && (!canvas.IsRunning || canvas.StandsAlone))
        {
            return;
        }

        DrawState own = Modified(posed, node);
        if (own.Alpha <= 0 || own.Clip.Area.IsEmpty)
        {
            return;
        }

        // The narrowed clip takes effect only here, so a clipper cuts its node's children but not
        // the graphics on its own node.
        own.Clip = DrawComponents(node, own);
        for (int i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { Active: true } child)
            {
                Draw(child, Posed(own, child), root);
            }
        }
    }

    /// <summary>Returns the clip for the node's children.</summary>
    private Clip DrawComponents(Node node, in DrawState own)
    {
        Clip clip = own.Clip;
        for (int i = 0; i < node.Components.Count; i++)
        {
            switch (node.Components[i])
            {
                // Comes first so that a stopped component neither draws nor clips.
                case { IsRunning: false }:
                    break;
                case Graphic { Alpha: > 0 } graphic:
                    (state, isAdditive) = (own with { Grey = own.Grey || graphic.Grey }, graphic.Additive);
                    graphic.Draw(this);
                    break;
                case Renderer { IsOnScreenSurface: true } model:
                    AddModel(model, own.Alpha);
                    break;
                case IClipper clipper:
                    // Several clippers on a node narrow the clip in turn, each brought into canvas
                    // space by the node's transform.
                    clip = clip.Within(clipper.Clip, own.Transform);
                    break;
            }
        }

        return clip;
    }
}
