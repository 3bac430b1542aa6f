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
}
