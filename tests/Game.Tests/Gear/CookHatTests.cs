using BattleField;
using Server;
using Zelmir;
using static Game.Tests.Wardrobe;

namespace Game.Tests;

/// <summary>The cook's tall hat, which grows a little with his health, at the most that his health can make of it.</summary>
public sealed class CookHatTests
{
    private const int PlainCamp = 3102;

    private static readonly string[] HatParts = ["Band", "Body", "Sk_Head"];

    /// <summary>Wearing the best of every part, his hat on the page and in a fight stays lower than the rest of him.</summary>
    [Fact]
    public void TheHatOfTheHealthiestCookStaysLowerThanHim()
    {
        using var game = Open(c => c.Tables.Equipment.list.Where(row => row.rmb > 0).ToList()
            .ForEach(row => EquipRules.Wear(c, new() { key = c.Grant.Equipment(row.id, 5 + row.type).key })));
        Assert.Equal(5, game.Page.healthBody.LocalScale.Y);
        AssertHatLowerThanHim(game.Page.healthBody.Parent!.Parent!, "on the page");

        var cook = game.FightAfterLogin();
        game.Run(3);
        Assert.InRange(cook.resource.hp, 5 * Global.PlayerInitHp, float.MaxValue);
        AssertHatLowerThanHim(cook.ViewObject, "in the fight");
    }

    /// <summary>
    /// In a camp's fight the world's bend shows him almost from above, with his back to the camera: there his head still shows
    /// around his hat, which once covered it whole.
    /// </summary>
    [Fact]
    public void InACampsFightHisHeadShowsAroundHisHat()
    {
        using var game = GameDriver.Boot(role => role.StandAt(-21, 8));
        game.Run(3);
        game.WalkTo(PlainCamp);
        game.RunUntil(game.Battle.IsInBattle);
        var cook = game.Battle.SelfPlayer!;
        cook.immuneTime = 60;
        game.Run(1.5);
        game.Screenshot("camp-fight-hat");
        Assert.InRange(HiddenByHat(cook.ViewObject), 0, 0.62f);
    }

    private static void AssertHatLowerThanHim(Node cook, string where)
    {
        var parts = cook.GetAllInChildren<MeshRenderer>().Where(part => part.Node.ActiveInTree && part.Mesh is not null).ToList();
        var hat = Span(parts.Where(IsHat));
        var him = Span(parts.Where(part => !IsHat(part) && !OnHisBack(part.Node)));
        Assert.True(hat < 0.8f * him, $"{where} his hat is {hat / him:0.00} of his height");
    }

    private static float Span(IEnumerable<MeshRenderer> parts)
    {
        var boxes = parts.Select(part => part.Bounds).ToList();
        return boxes.Max(box => box.Center.Y + box.Extents.Y) - boxes.Min(box => box.Center.Y - box.Extents.Y);
    }

    /// <summary>The share of his head's corners that his hat stands in front of, seen from the camera.</summary>
    private static float HiddenByHat(Node cook)
    {
        var bend = BendingManager.Instance;
        var from = CameraManager.Instance.camera.Node.Position;
        var parts = cook.GetAllInChildren<MeshRenderer>().Where(part => part.Mesh is not null).ToList();
        var hat = parts.Where(IsHat).SelectMany(part =>
        {
            var drawn = Drawn(part, bend);
            var indices = part.Mesh!.Indices;
            return Enumerable.Range(0, indices.Length / 3)
                .Select(t => (drawn[indices[t * 3]], drawn[indices[(t * 3) + 1]], drawn[indices[(t * 3) + 2]]));
        }).ToList();
        var head = Drawn(parts.Single(part => part.Node.Name == "Face"), bend);
        return head.Count(corner => hat.Any(t => SightLine.Meets(from, corner - from, t.Item1, t.Item2, t.Item3, end: 0.999f))) / (float)head.Length;
    }

    private static Vector3[] Drawn(MeshRenderer part, BendingManager bend) =>
        [.. part.Mesh!.Positions.Select(vertex => bend.ConvertWoldPositionToBendingRoundPosition(part.Node.ToWorldPoint(vertex)))];

    private static bool OnHisBack(Node? node) => node is not null && (node.Name == "Sk_Back" || OnHisBack(node.Parent));

    private static bool IsHat(MeshRenderer part) => part.Node.Parent?.Name == "head" && HatParts.Contains(part.Node.Name);
}
