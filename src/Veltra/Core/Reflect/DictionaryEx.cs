namespace Veltra.Reflect;

/// <summary>Get-or-make for the maps of the reflection cache.</summary>
public static class DictionaryEx
{
    public static TV GetOrAdd<TK, TV>(IDictionary<TK, TV> dictionary, TK k, Func<TK, TV> fac)
    {
        lock (dictionary)
        {
            return Common.DictionaryEx.GetOrAdd(dictionary, k, fac);
        }
    }
}
