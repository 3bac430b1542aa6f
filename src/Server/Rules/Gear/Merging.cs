namespace Server;

/// <summary>How things of one kind are merged, by the player's choice or by the server's.</summary>
internal abstract class Merging<T> where T : class
{
    /// <param name="row">The main thing, then its materials.</param>
    public GDRewardItem Merge(List<T> row)
    {
        Refusal.Unless(row.Count > 1 && row.Distinct().Count() == row.Count, "合成材料错误");
        var (main, materials) = (row[0], row[1..]);
        Refusal.Unless(materials.Count == MaterialCount(main) && materials.All(other => Feeds(other, main)), "合成材料错误");
        var result = Raise(main);
        materials.ForEach(UseUp);
        return result;
    }

    /// <summary>Raises what the player values most with what they value least. Nothing is merged twice.</summary>
    public List<GDRewardItem> MergeAll()
    {
        List<GDRewardItem> results = [];
        var left = MostValuedFirst().ToList();
        while (left is [var main, ..])
        {
            left.RemoveAt(0);
            var count = MaterialCount(main);
            var materials = left.Where(other => Feeds(other, main)).TakeLast(count).ToList();
            if (count > 0 && materials.Count == count && CanPay(main))
            {
                left.RemoveAll(materials.Contains);
                results.Add(Merge([main, .. materials]));
            }
        }

        return results;
    }

    protected abstract IEnumerable<T> MostValuedFirst();

    /// <summary>0 at the top step.</summary>
    protected abstract int MaterialCount(T main);

    protected abstract bool Feeds(T material, T main);

    protected virtual bool CanPay(T main) => true;

    protected abstract GDRewardItem Raise(T main);

    protected abstract void UseUp(T material);
}
