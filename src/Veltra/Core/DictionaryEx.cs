namespace Veltra.Common;

/// <summary>Gets a map's entry, making and storing it when it is absent.</summary>
public static class DictionaryEx
{
    public static TV GetOrAdd<TK, TV>(this IDictionary<TK, TV> dictionary, TK k, Func<TK, TV> fac)
    {
        dictionary.GetOrAdd(k, fac, out var value);
        return value;
    }

    /// <returns>Whether the entry had to be made.</returns>
    public static bool GetOrAdd<TK, TV>(this IDictionary<TK, TV> dictionary, TK k, Func<TK, TV> fac, out TV rs)
    {
        if (dictionary.TryGetValue(k, out rs!))
        {
            return false;
        }

        rs = dictionary[k] = fac(k);
        return true;
    }
}
