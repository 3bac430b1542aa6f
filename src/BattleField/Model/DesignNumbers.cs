namespace BattleField;

/// <summary>A designer's list of whole numbers. One that is left out reads as 0.</summary>
public readonly struct DesignNumbers(IReadOnlyList<int> numbers)
{
    public int Count => numbers.Count;

    public int this[int index] => Or(index, 0);

    /// <summary>Times, distances and ratios are written in ten-thousandths.</summary>
    public static float ToFraction(int number) => (float)((double)number / BattleGlobal.ConfigFloatToInt);

    public bool Has(int index) => index < numbers.Count;

    public int Or(int index, int fallback) => Has(index) ? numbers[index] : fallback;

    public float Fraction(int index) => ToFraction(this[index]);

    /// <summary>A random value between the fraction at the index and the next one.</summary>
    public float Between(int index) => Rng.Range(Fraction(index), Fraction(index + 1));

    public override string ToString() => LogUtil.ConvertListToString(numbers);
}
