/*
 * Parses and computes in one pass, by recursive descent over a queue of tokens. Evaluate starts at
 * Sum, which calls Product, then Power, then Operand, so the deeper a method lies, the tighter its
 * operators bind. Brackets and function arguments lead back to Sum. The methods consume the shared
 * queue through Accept, so an instance can evaluate its text only once.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Packer;

/// <summary>Evaluates arithmetic: numbers, names, + - * / % ^, brackets and a few functions.</summary>
internal sealed partial class Formula(YamlText source, Func<string, double> lookup)
{
    private readonly Queue<string> tokens = new(Token().Matches(source.Text).Select(match => match.Value));

    public double Evaluate()
    {
        var value = Sum();
        // Tokens left over mean that the text goes on after a complete formula, as in '2 3'.
        return tokens.Count == 0 ? value : throw Unexpected();
    }

    /// <summary>
    /// Numbers carry no sign, so '3-2' splits into 3, - and 2, while '2e-3' stays whole. The last
    /// branch takes any other visible character, so that a stray one is reported by the parser
    /// instead of being dropped.
    /// </summary>
    [GeneratedRegex(@"[0-9]*\.?[0-9]+([eE][-+]?[0-9]+)?|[A-Za-z_][\w.]*|\S")]
    private static partial Regex Token();

    private double Sum()
    {
        var value = Product();
        while (Accept("+", "-") is { } sign)
        {
            value += sign == "+" ? Product() : -Product();
        }

        return value;
    }

    private double Product()
    {
        var value = Power();
        while (Accept("*", "/", "%") is { } operation)
        {
            var operand = Power();
            value = operation switch
            {
                "*" => value * operand,
                "/" => value / operand,
                _ => value % operand,
            };
        }

        return value;
    }

    private double Power()
    {
        // The minus is taken before the power, so -2^2 is -4. The exponent is read by Power again,
        // which makes 2^3^2 equal 2^9, or 512, and lets 2^-1 work.
        if (Accept("-") != null)
        {
            return -Power();
        }

        var value = Operand();
        return Accept("^") != null ? Math.Pow(value, Power()) : value;
    }

    private double Operand()
    {
        if (Accept("(") != null)
        {
            return Arguments() is [var inner] ? inner : throw source.Error($"'{source.Text}' has a comma outside a function");
        }

        var token = tokens.TryPeek(out var next) ? next : "";
        if (token is [>= 'A' and <= 'Z' or >= 'a' and <= 'z' or '_', ..])
        {
            tokens.Dequeue();
            return Accept("(") != null ? Call(token, Arguments()) : lookup(token);
        }

        // The token is removed only once it has parsed as a number, so that Unexpected can still
        // name it.
        return double.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && Accept(token) != null
            ? number
            : throw Unexpected();
    }

    private double[] Arguments()
    {
        var arguments = new List<double>();
        do
        {
            arguments.Add(Sum());
        }
        while (Accept(",") != null);

        return Accept(")") != null ? [.. arguments] : throw Unexpected();
    }

    /// <summary>
    /// Arguments has read at least one number by now, so min and max never see an empty array. With
    /// pick, the choice number itself sits at index 0, so n indexes the choices directly: pick(2,
    /// 10, 20, 30) gives 20. With a step, round(8, 5) rounds 1.6 to 2 and gives 10.
    /// </summary>
    private double Call(string function, double[] arguments) => (function, arguments) switch
    {
        ("round", [var x]) => Math.Round(x, MidpointRounding.AwayFromZero),
        ("round", [var x, var step]) => Math.Round(x / step, MidpointRounding.AwayFromZero) * step,
        ("floor", [var x]) => Math.Floor(x),
        ("ceil", [var x]) => Math.Ceiling(x),
        ("sin", [var degrees]) => double.SinPi(degrees / 180),
        ("cos", [var degrees]) => double.CosPi(degrees / 180),
        ("min", _) => arguments.Min(),
        ("max", _) => arguments.Max(),
        ("pick", [var n, ..]) => double.IsInteger(n) && n >= 1 && n < arguments.Length
            ? arguments[(int)n]
            : throw source.Error($"'{source.Text}' has no choice number {n}"),
        _ => throw source.Error(
            $"no function {function} of {arguments.Length} numbers; there are: round, floor, ceil, sin, cos, min, max, pick"),
    };

    private string? Accept(params ReadOnlySpan<string> expected) =>
        tokens.TryPeek(out var next) && expected.Contains(next) ? tokens.Dequeue() : null;

    private ContentException Unexpected() => source.Error(tokens.TryPeek(out var next)
        ? $"expected a number or a formula, but '{source.Text}' has an unexpected '{next}'"
        : $"the formula '{source.Text}' breaks off (inside brackets or braces, quote one that has commas)");
}
