using System.Reflection;
using System.Security.Cryptography;
using System.Text;

namespace Common;

/// <summary>Small helpers that the whole client shares. This file: comparisons, digests and random draws.</summary>
public static partial class Util
{
    private const float FinestTolerance = 0.00001f;

    /// <summary>Whether two numbers agree to that many decimals, from 1 to 4; any other count means 5.</summary>
    public static bool FloatEquals(float value1, float value2, int digit) => MathF.Abs(value1 - value2) < digit switch
    {
        1 => 0.1f,
        2 => 0.01f,
        3 => 0.001f,
        4 => 0.0001f,
        _ => FinestTolerance,
    };

    public static bool Vector3Equals(Vector3 value1, Vector3 value2, int digit) =>
        FloatEquals(value1.X, value2.X, digit)
        && FloatEquals(value1.Y, value2.Y, digit)
        && FloatEquals(value1.Z, value2.Z, digit);

    public static string StringMD5(string? text) =>
        StringIsEmpty(text) ? "" : ToHex(MD5.HashData(Encoding.UTF8.GetBytes(text)), "x2");

    public static string FileMD5(string path)
    {
        using var file = File.OpenRead(path);
        return ToHex(MD5.HashData(file), "x2");
    }

    public static string ToHex(byte[] bytes, string format) => string.Concat(bytes.Select(value => value.ToString(format)));

    /// <summary>Nine digits: three random bytes in decimal.</summary>
    public static string RandomDEC() => ToHex(RandomNumberGenerator.GetBytes(3), "D3");

    public static T? GetPrivateField<T>(object target, string fieldName) =>
        target.GetType().GetField(fieldName, BindingFlags.Instance | BindingFlags.NonPublic) is { } field
            ? (T?)field.GetValue(target)
            : default;

    /// <summary>Draws without repetition; the quantity must not exceed the count.</summary>
    public static List<T> GetRandomElements<T>(IReadOnlyCollection<T>? list, int quantity)
    {
        List<T> drawn = [];
        var left = list?.ToList();
        while (left is not null && drawn.Count < quantity)
        {
            var index = RandomUtil.GetRandomInt(0, left.Count);
            drawn.Add(left[index]);
            left.RemoveAt(index);
        }

        return drawn;
    }

    public static Dictionary<T, M> GetRandomElements<T, M>(IReadOnlyDictionary<T, M>? map, int quantity)
        where T : notnull => new(GetRandomElements<KeyValuePair<T, M>>(map, quantity));
}
