using System.Globalization;

namespace Config;

/// <summary>What the shop's rows mean, for the screens and the server alike.</summary>
public static class ShopGoods
{
    private const int SuperBox = 1;
    private const int PurpleBox = 2;

    extension(EquipShopItem box)
    {
        /// <summary>A super box takes a wish and offers ten draws; any other offers a draw for an advert.</summary>
        public bool IsSuperBox => box.quality == SuperBox;

        /// <summary>The function that has to be unlocked for this box, besides the shop.</summary>
        public FunctionType? Guard => box.quality switch
        {
            SuperBox => FunctionType.superBox,
            PurpleBox => FunctionType.purpleBox,
            _ => null,
        };
    }

    extension(WeaponShopItem offer)
    {
        /// <param name="now">Unix milliseconds.</param>
        public bool IsOpenAt(long now, TimeZoneInfo zone) =>
            !(TimeOf(offer.beginTime, zone) > now) && !(TimeOf(offer.endTime, zone) <= now);
    }

    /// <summary>Unix milliseconds, or null for an empty text. A text without a zone is in the given one.</summary>
    public static long? TimeOf(string text, TimeZoneInfo zone)
    {
        if (text.Length == 0)
        {
            return null;
        }

        var time = DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);
        var offset = time.Kind == DateTimeKind.Utc ? TimeSpan.Zero : zone.GetUtcOffset(time);
        return new DateTimeOffset(time, offset).ToUnixTimeMilliseconds();
    }
}
