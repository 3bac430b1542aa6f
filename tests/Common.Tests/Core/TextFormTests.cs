/*
 * Pins the exact text that the formatting helpers give for numbers, durations, names and log
 * values. The cases sit on the borders where a form changes, so a change of wording or rounding
 * shows up here.
 */
namespace Common.Tests;

public class TextFormTests
{
    [Theory]
    [InlineData(-200_000, "-200000")]
    [InlineData(99_999, "99999")]
    [InlineData(100_000, "10.0万")]
    [InlineData(99_999_999, "9999.9万")]
    [InlineData(129_999_999, "1.2亿")]
    [InlineData(1_234_567_890_123, "12345.6亿")]
    public void LargeNumbersAreTruncatedNotRounded(long number, string text) => Assert.Equal(text, number.ToGMK());

    [Theory]
    [InlineData(0, "零")]
    [InlineData(10, "十")]
    [InlineData(110, "一百一十")]
    [InlineData(1010, "一千零一十")]
    [InlineData(10_000, "一万")]
    [InlineData(10_500, "一万零五百")]
    [InlineData(150_000, "十五万")]
    [InlineData(100_000_005, "一亿零五")]
    [InlineData(100_010_000, "一亿零一万")]
    [InlineData(-23, "-二十三")]
    [InlineData(int.MinValue, "-二十一亿四千七百四十八万三千六百四十八")]
    public void NumbersAreWrittenInChinese(int number, string text) => Assert.Equal(text, UIUtils.NumberToChinese(number));

    [Theory]
    [InlineData(-5, "0秒", "0秒", "", "0D:00:00:00")]
    [InlineData(0, "0秒", "0秒", "0s", "0D:00:00:00")]
    [InlineData(59, "59秒", "59秒", "59s", "0D:00:00:59")]
    [InlineData(61, "1分1秒", "1分钟", "1m1s", "0D:00:01:01")]
    [InlineData(3600, "1小时", "1小时", "1h", "0D:01:00:00")]
    [InlineData(7199, "1小时59分", "1小时", "1h59m59s", "0D:01:59:59")]
    [InlineData(90061, "1天1小时", "1天", "1d1h1m1s", "1D:01:01:01")]
    public void DurationsDropTheirLowerUnits(int seconds, string words, string word, string letters, string clock) =>
        Assert.Equal(
            (words, word, letters, clock),
            (Util.GetTimeFormatWordString(seconds), Util.GetTimeFormatWordString(seconds, true), Util.GetTimeShort(seconds),
                ((long)seconds).GetTimeStringBy_DHMS()));

    [Fact]
    public void TheLargestUnitOfAClockIsNotCapped() => Assert.Equal(
        ("100:00", "25:01:01", "25:01:01"),
        (Util.GetTimeFormatStringMS(6000), Util.GetTimeFormatStringHMS(90061), 90061L.GetTimeStringByHourMinSec()));

    [Theory]
    [InlineData("一二三四", "一二...")]
    [InlineData("一二三", "一二三")]
    [InlineData("abcdefg", "abc...")]
    [InlineData("😀😀😀😀", "😀😀...")]
    [InlineData("  ", "")]
    public void NamesAreCutByTheirWidth(string name, string cut) => Assert.Equal(cut, Util.GetAbbreviationName(name, 6));

    [Fact]
    public void MarksDigestsAndLogLinesHaveTheirForms()
    {
        Assert.Equal("<color=#FF1F23>0</color>", Util.GetColorNumStr(0, false));
        // The plus sign and the colour follow the flag, as the number is 0 in both calls.
        Assert.Equal("<color=#23E510>+0</color>", Util.GetColorNumStr(0, true));
        Assert.Equal(("", "900150983cd24fb0d6963f7d28e17f72"), (Util.StringMD5(""), Util.StringMD5("abc")));
        // A leading dot does not count as the start of an extension, and of several extensions the
        // last is removed.
        Assert.Equal(
            (".hidden", "a/b.c"), (Util.GetFilePathWithoutExtension(".hidden"), Util.GetFilePathWithoutExtension("a/b.c.d")));
        Assert.Equal((true, false), (Util.IsChinese("厨师"), Util.IsChinese("厨 师")));
        Assert.Equal(("1, 2", ""), (LogUtil.ConvertListToString([1, 2]), LogUtil.ConvertListToString<int>(null)));
        Assert.Equal("a:1.5", LogUtil.ConvertMapToString(new Dictionary<string, float> { ["a"] = 1.5f }));
        Assert.Equal("""{"num":3}""", LogUtil.ToLogString(new { num = 3, name = (string?)null }));
    }
}
