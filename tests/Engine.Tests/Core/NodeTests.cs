/*
 * Checks the node tree: cloning, reparenting, rotations, world poses and the order of children.
 * The randomised tests hold the engine's answer against a simpler model: FromScratch multiplies
 * the local poses out again, and Change repeats every edit on a plain list. Tests that create
 * nodes open a Stage first and dispose it at the end. Holder and Memo serve only the cloning test,
 * where they supply members of different kinds to copy, redirect or leave out.
 */
using CsCheck;

namespace Engine.Tests;

public class NodeTests
{
    /// <summary>After many copies of a type, its members are copied by compiled code instead of by reflection.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(100)]
    public void ACloneLeadsIntoItselfAndSharesWhatLiesOutside(int clones)
    {
        using var stage = new Stage();
        var outside = new Node("outside");
        // The inner node is a child of this one, so it is cloned along with it, while the outside
        // node has no parent here and has to stay shared.
        var source = Node.NewTemplate("root").Add<Holder>();
        var inner = new Node("inner", source.Node).Add<Holder>();
        (source.Partner, source.Nodes, source.Note.Target) = (inner, [inner.Node, outside], inner.Node);
        source.Pressed.Calls.Add(new BoundCall { Target = inner, Method = "Count", Argument = "3" });
        // Only the clone's signal is raised below, so this listener fails the test if cloning
        // carries it over.
        source.Pressed.Add(() => Assert.Fail("listeners of code are not cloned"));
        (source.Total, source.Place, source.Size) = (7, new(1, 2, 3), 4);

        var copy = source.Clone();
        // One copy already exists, so the loop starts at 1: with 100, the copy examined is the
        // hundredth.
        for (var i = 1; i < clones; i++)
        {
            copy = source.Clone();
        }

        var innerCopy = copy.Node.Find("inner")!;
        // The bound call has to reach the copy of inner, with the text "3" turned into a number,
        // so that Total becomes 3 there and stays 0 on inner itself.
        copy.Pressed.Raise();

        Assert.Equal([innerCopy, outside], copy.Nodes);
        Assert.Same(innerCopy, copy.Note.Target);
        Assert.Same(inner.Node, source.Note.Target);
        // The source's Total of 7 is transient, so the copy starts from 0.
        Assert.Equal((0, 3, 0), (copy.Total, copy.Partner!.Total, inner.Total));
        Assert.Equal((new Vector3(1, 2, 3), 4, 0), (copy.Place, copy.Size, copy.Partner.Size));
    }

    [Fact]
    public void ReparentingKeepsTheWorldOrTheLocalPose()
    {
        using var stage = new Stage();
        var parent = new Node("parent") { Position = new(1, 2, 3), Euler = new(0, 90, 0), LocalScale = new(2) };
        Node local = new("local") { Position = Vector3.UnitZ }, world = new("world") { Position = Vector3.UnitZ };

        local.SetParent(parent, keepWorldPose: false);
        world.SetParent(parent);

        // The kept local pose (0, 0, 1) is doubled to (0, 0, 2), turned by 90 degrees to (2, 0, 0)
        // and moved by (1, 2, 3).
        AssertNear(new(3, 2, 3), local.Position);
        AssertNear(Vector3.UnitX, local.Forward);
        AssertNear(Vector3.UnitZ, world.Position);
        AssertNear(Vector3.One, world.WorldScale);
        parent.Position += Vector3.UnitY;
        // The node that kept its world pose still follows later moves of its parent, here one unit
        // up.
        AssertNear(new(0, 1, 1), world.Position);
        // The new parent would be the node's own child, which would close the tree into a ring.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(world));
    }

    [Fact]
    public void AnglesAndLookingAgreeWithTheRotation() =>
        Gen.Select(Gen.Int[-24, 24], Gen.Int[-24, 24], Gen.Int[-24, 24]).Sample((x, y, z) =>
        {
            // Steps of 15 degrees from -360 to 360 land exactly on the quarter turns, where
            // different angles can give one rotation. That is why turned vectors are compared
            // below and not the angles.
            var rotation = Quaternion.Euler(new Vector3(x, y, z) * 15);
            Quaternion[] rebuilt = [Quaternion.Euler(rotation.ToEuler()), Quaternion.Looking(rotation * Vector3.UnitZ, rotation * Vector3.UnitY)];
            Assert.All(rebuilt, other => AssertNear(rotation * new Vector3(1, 2, 3), other * new Vector3(1, 2, 3)));
        });

    /// <summary>
    /// Nodes of a small tree moved, turned and looked at in any order: every look finds the pose that their local poses make,
    /// however many moves came since the last look at each of them or at those above.
    /// </summary>
    [Fact]
    public void AWorldPoseFollowsEveryMoveAboveItHoweverSeldomItIsLookedAt()
    {
        using var stage = new Stage();
        // The samples share one stage, so they run on a single thread. Kind 0 moves a node, 1
        // turns it and 2 looks at its world pose.
        Gen.Select(Gen.Int[0, 2], Gen.Int[0, 4], Gen.Int[-9, 9]).Array[1, 60].Sample(threads: 1, assert: changes =>
        {
            var root = new Node("root");
            var child = new Node("child", root);
            Node[] tree = [root, child, new Node("grandchild", child), new Node("other grandchild", child), new Node("sibling", root)];
            foreach (var (kind, at, value) in changes)
            {
                var node = tree[at];
                if (kind == 0)
                {
                    node.LocalPosition += new Vector3(value, 0.5f, -value);
                }
                else if (kind == 1)
                {
                    node.LocalEuler += new Vector3(0, value * 10, value);
                }
                else
                {
                    AssertNear(FromScratch(node), node.ToWorldPoint(Vector3.One));
                }
            }

            Assert.All(tree, node => AssertNear(FromScratch(node), node.ToWorldPoint(Vector3.One)));
        });
    }

    /// <summary>Adding, destroying, moving and taking children away at random keeps them in the order of a plain list.</summary>
    [Fact]
    public void ChildrenKeepTheirOrderThroughAnyChanges()
    {
        using var stage = new Stage();
        Gen.Select(Gen.Int[0, 3], Gen.Int[0, 99]).Array[1, 300].Sample(threads: 1, assert: changes =>
        {
            Node parent = new("parent"), elsewhere = new("elsewhere");
            List<Node> expected = [];
            // The appended change adds a child and, its value being 0, also forces a look, so no
            // sample ends unchecked.
            foreach (var (kind, value) in changes.Append((0, 0)))
            {
                // With three children, a value of 7 picks index 1; with none, -1 tells Change to
                // add one whatever the kind.
                var at = expected.Count == 0 ? -1 : value % expected.Count;
                Change(kind, at, value, parent, elsewhere, expected);

                // Looking now and then lets changes pile up between looks.
                if (value % 4 == 0)
                {
                    Assert.Equal(expected, parent.Children);
                    Assert.All(expected, (child, index) => Assert.Equal(index, child.SiblingIndex));
                }
            }
        });
    }

    /// <summary>
    /// Applies one change to the real parent and to the expected list: 0 adds, 1 destroys, 2 moves
    /// among the siblings, and 3 hands the child to another parent.
    /// </summary>
    private static void Change(int kind, int at, int value, Node parent, Node elsewhere, List<Node> expected)
    {
        if (kind == 0 || at < 0)
        {
            expected.Add(new Node($"{value}", parent));
            return;
        }

        var child = expected[at];
        expected.RemoveAt(at);
        if (kind == 1)
        {
            child.DestroyNow();
        }
        else if (kind == 2)
        {
            // The child has already left the list, so the index counts only the others. Out of
            // three children, a value of 7 becomes 2, the last place.
            expected.Insert(Math.Min(value, expected.Count), child);
            child.SiblingIndex = value;
        }
        else
        {
            child.SetParent(elsewhere);
        }
    }

    /// <summary>Where the point (1, 1, 1) of the node lies, worked out from the local poses alone.</summary>
    private static Vector3 FromScratch(Node node)
    {
        var point = Vector3.One;
        for (Node? at = node; at is not null; at = at.Parent)
        {
            // Scale comes first, then rotation, then position, one level at a time up to the root.
            // Another order would give a different point as soon as a node is turned.
            point = (at.LocalRotation * (point * at.LocalScale)) + at.LocalPosition;
        }

        return point;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The clone needs a Memo of its own: the copy's Target must lead to the new inner node while
    /// the source's still leads to the old one.
    /// </summary>
    [Authored]
    private sealed class Memo
    {
        public Node? Target;
    }

    private sealed class Holder : Component
    {
        public Holder? Partner;
        public Node[] Nodes = [];
        public Memo Note = new();
        public Signal Pressed = new();
        [Transient] public int Total;
        public Vector3 Place;

        [Authored] public int Size { get; set; }

        /// <summary>
        /// Reached only through the name "Count" in the bound call, so renaming it means changing
        /// that text too.
        /// </summary>
        private void Count(int amount) => Total += amount;
    }
}
