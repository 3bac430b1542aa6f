namespace Zelmir;

/// <summary>An equipment ability's description with its numbers filled in.</summary>
public static class AbilityText
{
    private const decimal Unit = 0.0001m;
    private const int Percent = 100;

    /// <param name="complain">Hears of each effect that has no place in the text, and is left out.</param>
    public static string Of(Ability ability, Action<string>? complain = null)
    {
        var text = ability.describe;
        if (!text.Contains('{'))
        {
            return text;
        }

        // A plain loop: the generic collections of decimals would be compiled on the game's thread at a pop-up's first opening.
        var index = 0;
        foreach (var value in EffectValues(ability, complain))
        {
            text = Fill(text, index++, value);
        }

        return ability.baseAdd > 0 ? Fill(text, index, (decimal)ability.baseAdd * Unit * Percent) : text;
    }

    private static string Fill(string text, int index, decimal value) => text.Replace(Placeholder(index), $"{(long)value}");

    private static string Placeholder(int index) => $"{{{index}}}";

    private static IEnumerable<decimal> EffectValues(Ability ability, Action<string>? complain)
    {
        foreach (var (i, effect) in ability.effects.Index())
        {
            if (ability.effectsGrowth.ElementAtOrDefault(i) is not [var column, ..])
            {
                complain?.Invoke($"abilityConfig.effectsGrowth: {ability.id}  {ability.describe} idx: {i}");
            }
            else if (!ability.describe.Contains(Placeholder(i)))
            {
                complain?.Invoke($"abilityCfg.describe: {ability.id}  {ability.describe} idx: {column}");
            }
            else
            {
                var isShare = ability.describe.Contains(Placeholder(i) + "%");
                yield return effect.ElementAtOrDefault(column) * Unit * (isShare ? Percent : 1);
            }
        }
    }
}
