namespace Engine.Tests;

public class LabelTests
{
    [Theory]
    [InlineData("一二三四五", 1, 100)]
    [InlineData("一二三四五六", 2, 100)]
    [InlineData("一二三四五。", 2, 80)]
    [InlineData("一二三四（五）", 2, 80)]
    [InlineData("一二三四12345", 2, 80)]
    [InlineData("一\n\n二三", 3, 40)]
    [InlineData("<color=red>一二三</color>四五", 1, 100)]
    [InlineData("", 0, 0)]
    public void TextWrapsBetweenCharactersButNotInsideNumbersOrBeforeAStop(string text, int lines, float width)
    {
        using var stage = new UIStage();
        Label label = stage.Text(text, 100, 200);
        Assert.Equal(lines, label.LineCount);
        Assert.Equal(width, label.ShownSize.X, 0.1f);
    }

    [Theory]
    [InlineData(TextOverflow.Shrink, 6, 1, 16)]
    [InlineData(TextOverflow.Shrink, 9, 2, 14)]
    [InlineData(TextOverflow.Wrap, 6, 2, 20)]
    [InlineData(TextOverflow.Spill, 6, 1, 20)]
    public void ALongTextShrinksWrapsOrSpills(TextOverflow overflow, int letters, int lines, float size)
    {
        using var stage = new UIStage();
        Label label = stage.Text(new string('厨', letters), 100, 24);
        label.Overflow = overflow;
        Assert.Equal((lines, size), (label.LineCount, label.ShownFontSize));
        Assert.Equal(letters * 20, label.PreferredWidth, 0.1f);
    }

    /// <summary>
    /// Lines part Chinese only between whole words, on a button as in a message. Where the room holds one line, as on a
    /// button, a word too long for it takes smaller letters rather than be cut; in a room of several lines, one as long as
    /// a path is cut after a slash, a dash or an underscore, never inside a name or a number.
    /// </summary>
    [Theory]
    [InlineData("舍去日志损坏的部分并开始", 170, 100, "舍去日志损坏的|部分并开始", 20)]
    [InlineData("舍去日志<color=red>损坏的部</color>分并开始", 170, 100, "舍去日志损坏的|部分并开始", 20)]
    [InlineData("一二三四五六七部分", 170, 100, "一二三四五六七|部分", 20)]
    [InlineData("领取奖励", 70, 100, "领取|奖励", 20)]
    [InlineData("钻石矿", 44, 40, "钻石矿", 14)]
    [InlineData("钻石矿", 44, 100, "钻石|矿", 20)]
    [InlineData("Revenge", 60, 40, "Revenge", 14)]
    [InlineData("a/b/c/d/e/f/g/h/i", 50, 200, "a/b/|c/d/|e/f/|g/h/i", 20)]
    [InlineData("无法读取，所有文件都原样保留。", 120, 200, "无法读取，|所有文件都|原样保留。", 20)]
    [InlineData("胜利后占领时间：5分钟", 120, 200, "胜利后占领|时间：5分钟", 20)]
    [InlineData("保留在 /tmp/x/backups/0001-20261230-111053。", 200, 200, "保留在|/tmp/x/backups/|0001-20261230-|111053。", 20)]
    public void LinesEndBetweenWholeWordsAndAWordTooLongForAOneLineRoomShrinks(
        string text, float width, float height, string lines, float size)
    {
        using var stage = new UIStage();
        Label label = stage.Text(text, width, height);
        Assert.Equal((lines, size), (string.Join("|", label.ShownLines), label.ShownFontSize));
    }

    [Fact]
    public void ColourTagsNestKeepTheLabelsAlphaAndShowAsTextWhenMalformed()
    {
        using var stage = new UIStage();
        Label label = stage.Text("一<color=red>二<color=#0000ff>三</color>四</color>五");
        (label.OutlineWidth, label.Alpha) = (0, 0.5f);
        Color[] expected = [Color.White, Color.Red, Color.Blue, Color.Red, Color.White];
        Assert.Equal(expected.Select(color => color.WithAlpha(0.5f)), LetterColours());

        label.Text = "<color=nope><b\ud800";
        Assert.Equal(label.Text.Length, LetterColours().Count());

        static IEnumerable<Color> LetterColours() => UIStage.Drawn().Vertices.ToArray().Chunk(6).Select(quad => quad[0].Color);
    }

    [Fact]
    public void LettersNewToAFrameAreWholeOnTheirPageOnceItIsRead()
    {
        using var stage = new UIStage();
        stage.Text("鑫龘齉爨靐", 200).OutlineWidth = 0;
        UIDrawList drawn = UIStage.Drawn();
        var page = Assert.IsType<GlyphPage>(Assert.Single(drawn.Batches.ToArray()).Source);
        byte[] pixels = page.Pixels;
        foreach (UIVertex[] quad in drawn.Vertices.ToArray().Chunk(6))
        {
            // A letter's field is 0 along its box, which reaches well beyond the ink, and rises above the edge inside it.
            int Pixel(Func<Func<UIVertex, float>, float> extreme, Func<UIVertex, float> axis) =>
                (int)MathF.Round(extreme(axis) * GlyphPage.Side);
            var (left, right) = (Pixel(quad.Min, v => v.Uv.X), Pixel(quad.Max, v => v.Uv.X));
            var (top, bottom) = (Pixel(quad.Min, v => v.Uv.Y), Pixel(quad.Max, v => v.Uv.Y));
            byte[][] rows =
                [.. Enumerable.Range(top, bottom - top).Select(y => pixels.AsSpan((y * GlyphPage.Side) + left, right - left).ToArray())];
            byte[] border = [.. rows[0], .. rows[^1], .. rows.Select(row => row[0]), .. rows.Select(row => row[^1])];
            Assert.All(border, edge => Assert.Equal(0, edge));
            Assert.True(rows.Max(row => row.Max()) > 128, "The letter has no inside.");
        }
    }
}
