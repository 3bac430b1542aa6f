/*
 * Leaves the formatting to Util, and counts only numbers above zero as true, so -1 gives false.
 */
namespace Common;

/// <summary>Short forms of whole numbers.</summary>
public static class NumberExtension
{
    public static string ToGMK(this int number) => Util.FormatNumberWithGMK(number);

    public static string ToGMK(this long number) => Util.FormatNumberWithGMK(number);

    public static bool ToBool(this int number) => number > 0;
}
