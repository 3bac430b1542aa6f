/*
 * Checks the sizes and places that columns, rows and grids give their children, and when a layout
 * is worked out again. A test builds a small tree on a UIStage, steps a frame so that pending
 * layout is done, and reads the resulting rectangles; LayoutNow does the same at once. Screen
 * rectangles start at the bottom left of a 750 by 1334 display, so things at the top have large Y
 * values.
 */
namespace Engine.Tests;

public class LayoutTests
{
    [Fact]
    public void AColumnGrowsWithItsActiveChildrenAndStretchesTheWideOnes()
    {
        using var stage = new UIStage();
        Column column = stage.Add<Column>(200, 0, anchor: Anchor.TopLeft);
        (column.Spacing, column.Padding) = (10, new Insets(5));
        UIRect first = stage.Box(50, 30, column.Node), second = stage.Box(0, 40, column.Node, Anchor.TopWide);
        UIRect badge = stage.Box(8, 8, column.Node, Anchor.BottomLeft);
        badge.IgnoresLayout = true;
        stage.Step();
        // Padding and height put it at 1334 - 5 - 30 = 1299, and it is centred in the inner width
        // of 190: 5 + (190 - 50) / 2 = 75.
        Assert.Equal(new Rect(75, 1299, 50, 30), first.ScreenBounds);
        Assert.Equal(new Rect(5, 1249, 190, 40), second.ScreenBounds);
        // The badge takes no room in the column. Its Y shows the column's lower edge: 5 + 30 + 10
        // + 40 + 5 = 90 below the top.
        Assert.Equal(new Rect(0, 1244, 8, 8), badge.ScreenBounds);

        second.Node.MakeFirstSibling();
        stage.Step();
        Assert.Equal(1289, second.ScreenBounds.Y);
        second.Node.Active = false;
        stage.Step();
        // An inactive child gives up its spacing too: 5 + 30 + 5. With no children only the
        // padding of 10 is left.
        Assert.Equal(40, column.Rect.Height);
        first.Node.Destroy();
        stage.Step();
        Assert.Equal(10, column.Rect.Height);
    }

    [Fact]
    public void ASpreadRowSharesItsWidthEqually()
    {
        using var stage = new UIStage();
        Row row = stage.Add<Row>(320, 50, anchor: Anchor.BottomLeft);
        (row.Spread, row.Spacing) = (true, 20);
        UIRect filling = stage.Box(0, 0, row.Node, Anchor.Fill), small = stage.Box(10, 10, row.Node);
        stage.Step();
        // Each share is (320 - 20) / 2 = 150. The filling child takes its share whole, while the
        // small one keeps its size, centred in 170 to 320.
        Assert.Equal(new Rect(0, 0, 150, 50), filling.ScreenBounds);
        Assert.Equal(new Rect(240, 20, 10, 10), small.ScreenBounds);
    }

    [Theory]
    [InlineData(0, false, 230, 15)]
    [InlineData(0, true, 230, 75)]
    [InlineData(2, false, 350, 75)]
    public void AGridWrapsItsCells(int columns, bool alignsRows, float height, float startOfLastRow)
    {
        using var stage = new UIStage();
        Grid grid = stage.Add<Grid>(380, 0, anchor: Anchor.BottomLeft);
        (grid.CellSize, grid.Spacing, grid.Columns, grid.AlignsRows) = (new Vector2(110), new Vector2(10), columns, alignsRows);
        UIRect[] cells = [.. Enumerable.Range(0, 5).Select(_ => stage.Box(1, 1, grid.Node))];
        stage.Step();
        // Three cells need 3 * 110 + 2 * 10 = 350 of the 380, and a fourth would not fit, so five
        // cells make two rows: 230. Two fixed columns make three rows: 350.
        Assert.Equal(height, grid.Rect.Height);
        // Without AlignsRows the last row starts where the full rows do, (380 - 350) / 2 = 15;
        // with it, its two cells are centred by themselves, (380 - 230) / 2 = 75. The index picks
        // the first cell of that row.
        Assert.Equal(new Rect(startOfLastRow, 0, 110, 110), cells[columns == 2 ? 4 : 3].ScreenBounds);
    }

    [Fact]
    public void AChangedTextResizesNestedLayoutsOnRequestEvenWhileInactive()
    {
        using var stage = new UIStage();
        Column outer = stage.Add<Column>(0, 0);
        Row inner = stage.Add<Row>(0, 0, outer.Node);
        stage.Box(30, 10, inner.Node);
        Label label = stage.Text("一二", parent: inner.Node);
        label.Rect.MaxSize = new Vector2(100, 0);
        stage.Step();
        UIStage.AssertNear(new Vector2(70, 26), outer.Rect.Size);

        outer.Node.Active = false;
        label.Text = "一二三四五六七";
        label.Rect.LayoutNow();
        // Seven letters of 20 exceed the maximum width of 100 and wrap, giving 30 + 100 by two
        // lines of 26. The 0 in MaxSize sets no limit on height. LayoutNow on the label has to
        // reach the outer column, though that is inactive.
        UIStage.AssertNear(new Vector2(130, 52), outer.Rect.Size);
        Assert.Equal((2, 20), (label.LineCount, label.ShownFontSize));
    }

    [Fact]
    public void AnUnchangedUIIsNotLaidOutAgainAndAllocatesNothing()
    {
        using var stage = new UIStage();
        Column list = stage.Add<Column>(0, 0, stage.Add<ScrollView>(300, 300).Node, Anchor.TopWide);
        Label[] labels =
            [.. Enumerable.Range(0, 30).Select(i => stage.Text($"第{i}行", parent: stage.Add<Row>(0, 0, list.Node).Node))];
        labels[0].Node.Add<Button>();
        var drawn = new UIDrawList();
        // Warms up layouts and buffers, so that the second round can be held to no layouts and no
        // allocation.
        Frames();
        (int layouts, long bytes) = (UISystem.LayoutCount, GC.GetAllocatedBytesForCurrentThread());
        Frames();
        Assert.Equal((layouts, bytes), (UISystem.LayoutCount, GC.GetAllocatedBytesForCurrentThread()));

        void Frames()
        {
            for (int i = 0; i < 5; i++)
            {
                // Assigning an equal text must not ask for layout, and neither must the changing
                // alpha below, which affects only drawing.
                labels[1].Text = labels[1].Text;
                labels[2].Alpha = i / 4f;
                GameLoop.Step();
                drawn.BuildScreen();
            }
        }
    }
}
