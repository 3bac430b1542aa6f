namespace Common;

/// <summary>Look-ups of a map by value. Of several entries with the value, the last one is meant.</summary>
public static class DictionaryExtensions
{
    public static void AddOrModify<TKey, TValue>(this IDictionary<TKey, TValue> map, TKey key, TValue value) => map[key] = value;

    public static TKey? FindKeyByValue<TKey, TValue>(this IDictionary<TKey, TValue> map, TValue value) =>
        KeysOf(map, value).LastOrDefault();

    public static bool RemoveByValue<TKey, TValue>(this IDictionary<TKey, TValue> map, TValue value) =>
        KeysOf(map, value).ToList() is [.., var key] && map.Remove(key);

    private static IEnumerable<TKey> KeysOf<TKey, TValue>(IDictionary<TKey, TValue> map, TValue value) =>
        map.Where(entry => EqualityComparer<TValue>.Default.Equals(entry.Value, value)).Select(entry => entry.Key);
}
