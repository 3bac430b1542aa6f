using System.Text;

namespace VeltraNative;

/// <summary>Base64 for the host's texts, and a code-book scrambler.</summary>
public static class Encrypted
{
    /// <summary>Encodes when <paramref name="c"/> is set, else decodes; a text that does not decode gives the reason.</summary>
    public static string Base64(string? s, bool c)
    {
        if (c)
        {
            return Convert.ToBase64String(Encoding.UTF8.GetBytes(s ?? ""));
        }

        try
        {
            return Encoding.UTF8.GetString(Convert.FromBase64String(s!));
        }
        catch (Exception error) when (error is FormatException or ArgumentNullException)
        {
            return error.Message;
        }
    }

    /// <summary>Scrambles a text; doing it twice with the same arguments gives the text back.</summary>
    public static string? Encode(string? str, string codeBook, int swapTimes, int keySkip, int keyOffset) =>
        DealWithString(str, GetCodeKey(TransCode(codeBook, swapTimes), keyOffset), keySkip);

    public static string TransCode(string? codeBook, int times) =>
        times <= 0 || string.IsNullOrEmpty(codeBook)
            ? codeBook ?? ""
            : TransCode(RightSide(codeBook), times - 1) + TransCode(LeftSide(codeBook), times - 1);

    public static string? RightSide(string codeBook) => codeBook.Length % 2 == 0 ? codeBook[(codeBook.Length / 2)..] : null;

    public static string? LeftSide(string codeBook) => codeBook.Length % 2 == 0 ? codeBook[..(codeBook.Length / 2)] : null;

    public static string GetCodeKey(string codeBook, int offset)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(offset, 1);
        return string.Concat(Enumerable.Range(0, codeBook.Length / offset).Select(i => codeBook[i * offset]));
    }

    public static string? DealWithString(string? data, string? key, int keySkip)
    {
        if (data is null || key is null)
        {
            return null;
        }

        ArgumentException.ThrowIfNullOrEmpty(key);
        var start = key.Length >> keySkip;
        return string.Concat(data.Select((character, i) => (char)(character ^ key[(start + i) % key.Length])));
    }
}
