/*
 * Evaluates a formula by recursive descent: Sum calls Product and Product calls Factor, which
 * returns to Sum for brackets, so the deeper method binds tighter. They share one position that
 * only moves forward through the text, so an instance is good for one Evaluate call.
 */
using System.Globalization;

namespace Packer;

/// <summary>Works out a sum of numbers, names, + - * / %, brackets, floor, and sin and cos of degrees.</summary>
public sealed class Arithmetic(string text, Location at, Func<string, double> valueOf)
{
    private int position;

    public double Evaluate()
    {
        var result = Sum();
        // Text left over is refused, and so is a result that is not finite, such as 1 / 0 or 1 %
        // 0.
        return Next() == '\0' && double.IsFinite(result) ? result : throw Malformed();
    }

    private double Sum()
    {
        var total = Product();
        while (Next() is '+' or '-')
        {
            // Next has skipped the spaces, so position stands on the operator.
            total += text[position++] == '+' ? Product() : -Product();
        }

        return total;
    }

    private double Product()
    {
        var total = Factor();
        while (Next() is '*' or '/' or '%')
        {
            total = text[position++] switch
            {
                '*' => total * Factor(),
                '/' => total / Factor(),
                _ => total % Factor(),
            };
        }

        return total;
    }

    private double Factor()
    {
        if (Take('-'))
        {
            return -Factor();
        }

        if (Take('('))
        {
            var inner = Sum();
            return Take(')') ? inner : throw Malformed();
        }

        // A sign ends the word, so 1e-3 is read as the name 1e less 3.
        var word = string.Concat(text.Skip(position).TakeWhile(letter => char.IsLetterOrDigit(letter) || letter is '.' or '_'));
        position += word.Length;
        // A function takes just the bracket after it, so floor(7 / 2) * 2 is 3 * 2; without a
        // bracket the word is looked up as a name.
        return word switch
        {
            "" => throw Malformed(),
            "floor" when Next() == '(' => Math.Floor(Factor()),
            "sin" when Next() == '(' => double.SinPi(Factor() / 180),
            "cos" when Next() == '(' => double.CosPi(Factor() / 180),
            _ => double.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : valueOf(word),
        };
    }

    private char Next()
    {
        while (position < text.Length && text[position] == ' ')
        {
            position++;
        }

        return position < text.Length ? text[position] : '\0';
    }

    private bool Take(char wanted)
    {
        var found = Next() == wanted;
        position += found ? 1 : 0;
        return found;
    }

    private ContentException Malformed() => at.Error($"cannot work out '{text}'");
}
