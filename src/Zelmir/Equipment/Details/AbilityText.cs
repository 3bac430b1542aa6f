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

        List<decimal> values = [.. EffectValues(ability, complain)];
        if (ability.baseAdd > 0)
        {
            values.Add((decimal)ability.baseAdd * Unit * Percent);
        }

        return values.Index().Aggregate(text, (filled, value) => filled.Replace(Placeholder(value.Index), $"{(long)value.Item}"));
    }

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
