namespace Veltra;

/// <summary>The strength of a short vibration.</summary>
public enum VibrateShortType
{
    Heavy,
    Medium,
    Light,
}

/// <summary>The host's names for <see cref="VibrateShortType"/>.</summary>
public static class VibrateShortTypeExtensions
{
    private static readonly Dictionary<VibrateShortType, string> Texts = new()
    {
        [VibrateShortType.Heavy] = "heavy",
        [VibrateShortType.Medium] = "medium",
        [VibrateShortType.Light] = "light",
    };

    public static string GetStringValue(this VibrateShortType value) => Texts[value];
}
