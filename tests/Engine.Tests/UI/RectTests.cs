/*
 * Checks how a UIRect turns its anchor, size, position and margins into screen bounds, and how it
 * maps points between the screen and itself. Each test builds its own UIStage, changes a node or a
 * rectangle on it and reads the result straight away, with no step of time in between. The
 * expected numbers rest on a display of 750 by 1334, with y counted upwards from the bottom.
 */
using static Engine.Tests.UIStage;

namespace Engine.Tests;

public class RectTests
{
    /// <summary>
    /// Anchors that do not stretch keep 100 by 50 and only move the box: at the top left y is 1334
    /// - 10 - 50 = 1274, while in the centre equal margins cancel out.
    /// </summary>
    [Theory]
    [InlineData(Anchor.Center, 325, 642, 100, 50)]
    [InlineData(Anchor.TopLeft, 10, 1274, 100, 50)]
    [InlineData(Anchor.BottomRight, 640, 10, 100, 50)]
    [InlineData(Anchor.TopWide, 10, 1274, 730, 50)]
    [InlineData(Anchor.RightTall, 640, 10, 100, 1314)]
    [InlineData(Anchor.Fill, 10, 10, 730, 1314)]
    public void AnAnchorAndMarginsPlaceTheRectangle(Anchor anchor, float x, float y, float width, float height)
    {
        using var stage = new UIStage();
        UIRect rect = stage.Box(100, 50, anchor: anchor);
        rect.Margins = new Insets(10);
        Assert.Equal(new Rect(x, y, width, height), rect.ScreenBounds);
    }

    [Fact]
    public void ChildrenFollowAResizeAtOnceThroughPlainAndInactiveNodesAndKeepAMoveOfTheirNode()
    {
        using var stage = new UIStage();
        UIRect parent = stage.Box(200, 200);
        UIRect child = stage.Box(20, 20, new Node("Plain", parent.Node) { Active = false }, Anchor.TopRight);
        // The offset counts from the anchored corner of the nearest rectangle above, here (100,
        // 100) from the parent's middle, so (90, 80) reads as (-10, -20). At a width of 400 that
        // corner moves to x = 200 and the child to 190.
        child.Node.LocalPosition = new Vector3(90, 80, 0);
        Assert.Equal(new Vector2(-10, -20), child.Position);

        parent.Width = 400;
        Assert.Equal(new Vector3(190, 80, 0), child.Node.LocalPosition);
    }

    [Fact]
    public void AClonedOrReparentedRectangleKeepsItsOffsetUnlessTheWorldPoseIsKept()
    {
        using var stage = new UIStage();
        UIRect template = stage.Box(40, 40, Node.NewTemplate("Plain"), Anchor.TopLeft);
        template.Position = new Vector2(5, -5);
        stage.Box(0, 0, template.Node, Anchor.Fill).Margins = new Insets(4);
        UIRect small = stage.Box(100, 100), large = stage.Box(300, 300);

        // The small box's top left is (325, 717), so the copy's is (330, 712), and margins of 4
        // leave the inner box 32 by 32 at (334, 676).
        UIRect copy = template.Node.Parent!.Clone(small.Node).Children[0].Rect;
        Assert.Equal(new Rect(334, 676, 32, 32), copy.Node.Children[0].Rect.ScreenBounds);
        copy.Node.SetParent(large.Node, keepWorldPose: false);
        Assert.Equal(new Rect(230, 772, 40, 40), copy.ScreenBounds);
        copy.Node.SetParent(small.Node);
        Assert.Equal(new Rect(230, 772, 40, 40), copy.ScreenBounds);
    }

    [Fact]
    public void ScreenPointsConvertThroughATurnedAndScaledParent()
    {
        using var stage = new UIStage();
        UIRect parent = stage.Box(200, 200);
        (parent.Node.LocalScale, parent.Node.LocalEuler) = (new Vector3(2), new Vector3(0, 0, 90));
        Image bar = stage.Add<Image>(100, 10, parent.Node);

        // Doubled and then turned by 90 degrees, (40, 0) becomes (0, 80).
        AssertNear(Middle + new Vector2(0, 80), bar.Rect.LocalToScreen(new Vector2(40, 0)));
        AssertNear(new Vector2(40, 0), bar.Rect.ScreenToLocal(Middle + new Vector2(0, 80)));
        AssertNear(bar.Rect.LocalToScreen(bar.Rect.Bounds.Min), Drawn().Vertices[0].Position);
        Assert.False(bar.Rect.ContainsScreenPoint(Middle + new Vector2(80, 0)));
        // A scale of zero has no inverse, so no screen point may count as inside.
        parent.Node.LocalScale = Vector3.Zero;
        Assert.False(bar.Rect.ContainsScreenPoint(Middle));
    }

    [Fact]
    public void AWorldCanvasStaysWhereItsNodeIsAndTakesNoInput()
    {
        using var stage = new UIStage();
        Node template = Node.NewTemplate("Sign");
        template.Add<UIRect>().Size = Display.Size * 2;
        template.Add<UICanvas>().Space = CanvasSpace.World;
        template.Add<Image>().BlocksPointer = true;

        Assert.Equal(Vector3.Zero, template.Clone().Position);
        Assert.Null(UISystem.HitTest(Vector2.One));
        Assert.True(Drawn().Vertices.IsEmpty);
    }
}
