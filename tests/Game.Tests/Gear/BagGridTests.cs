/*
 * Checks the index arithmetic of the weapon grid, then drags a weapon of two by two from the list
 * onto the board. The drop changes only the window: no request goes out, and a bag event puts the
 * list back.
 */
using BattleField;
using Server;
using Zelmir;
using backpack;
using static Game.Tests.Wardrobe;

namespace Game.Tests;

public sealed class BagGridTests
{
    [Fact]
    public void AShapeIsCutOffAtTheRightEdgeOnly()
    {
        // In rows of five, a square at 4 would cover 4, 5, 9 and 10, but 5 and 10 begin new rows
        // and are dropped.
        Assert.Equal([4, 9], Inventory.GetAllRectangleIndices(4, 5, 2, 2));
        Assert.Equal([15, 20, 25], Inventory.GetAllRectangleIndices(15, 5, 1, 3));
        Assert.Equal(13, Inventory.GetBottomRightIndex(7, 5, 2, 2));
    }

    [Theory]
    [InlineData(7, true)]
    [InlineData(4, false)]
    [InlineData(16, false)]
    public void AWeaponLeavesTheListOnlyWhereItsShapeFitsAndNothingIsSent(int anchor, bool fits)
    {
        using var game = Open(c =>
        {
            c.Role.curWeaponBag = c.Grant.WeaponBag(3).key;
            c.Grant.Weapon(GoldPeeler, 5);
        });
        UIManager.Instance.OpenPopWindow(UIDef.UIBagGrid);
        var grid = game.Window<UIPopWindow>().Require<Inventory>();
        var square = grid.weaponBoardUISlots[anchor].Node.Rect.ScreenBounds;
        var requests = game.Server.Requests.Count;

        // A shape of two by two is held by its middle, which is the lower right corner of its first square.
        game.Press(game.PointOn(grid.content.Children[0]));
        game.MoveTo(new Vector2(square.Max.X - 5, square.Min.Y + 5));
        game.Picture($"grid-{anchor}");
        // At 7 the cells 7, 8, 12 and 13 light up; at 4 only 4 and 9 do, so the drop is refused.
        Assert.Equal(fits ? 4 : 2, grid.weaponBoardUISlots.Count(cell => cell.itemImg.Node.Active));
        game.Release();
        game.Run(0.1);
        Assert.Equal(fits ? 0 : 1, grid.content.Children.Count(cell => cell.Active));
        Assert.Equal(requests, game.Server.Requests.Count);

        // The record never learned of the drop, so refreshing from it lists the weapon again, and
        // only once.
        EventDispatcher.Instance.DispatchEvent(EventType.PlayerWeaponBagChanged);
        game.Run(0.1);
        Assert.Single(grid.content.Children, cell => cell.Active);
    }
}
