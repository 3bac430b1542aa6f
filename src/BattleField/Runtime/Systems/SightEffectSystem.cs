/*
 * Takes effect nodes from the pool, places them, and returns them by key, by time or all together.
 * sightEffect finds the keyed ones, sightEffectAutoDelete holds the valid end time of each timed
 * one, and deleteList puts those times in order. TakeBack clears the timed entry but not the queue
 * entry, so UpdateView trusts a queue entry only if the dictionary still holds the same time.
 * Times are measured on effectPassTime, which only UpdateView advances.
 */
namespace BattleField;

/// <summary>Shows pooled effects, and takes them back by key or when their time is up. Its clock stops with the battle.</summary>
public sealed class SightEffectSystem
{
    private const string FloatText = "Assets/GameRes/BattleCommon/Common/Blueprints/FloatText.blueprint";

    private readonly Dictionary<string, Node> sightEffect = [];
    private readonly Dictionary<Node, float> sightEffectAutoDelete = [];

    /// <summary>Soonest first. An effect that was taken back early leaves its entry, which then no longer matches its time.</summary>
    private readonly PriorityQueue<Node, float> deleteList = new();
    private float effectPassTime;

    public Node? EffectContainer { get; set; }

    public static void ShowFlyText(string textContent, Vector3 position)
    {
        var text = ResourceManager.Instance.LoadSceneNode(FloatText);
        text?.Position = position;
        text?.Get<FloatingText>()?.SetText(textContent);
    }

    /// <summary>Nothing while an effect with that key is showing.</summary>
    public void CreateSightEffect(
        string blueprintPath, Vector3 position, float degree, Vector3 scale, bool autoDelete, float effectDuration, string key)
    {
        if (sightEffect.ContainsKey(key))
        {
            return;
        }

        if (Take(blueprintPath) is not { } effect)
        {
            LogUtil.LogError("CreateSightEffect fail: " + blueprintPath);
            return;
        }

        effect.SetParent(EffectContainer, keepWorldPose: false);
        (effect.Position, effect.Euler, effect.LocalScale) = (position, new Vector3(0, degree, 0), scale);
        // An effect without a key is not recorded here, so several can show at once and
        // RemoveSightEffect cannot reach them.
        if (key != "")
        {
            sightEffect[key] = effect;
        }

        if (autoDelete)
        {
            AutoRemoveSightEffect(effect, effectDuration);
        }
    }

    public void RemoveSightEffect(string key)
    {
        if (sightEffect.Remove(key, out var effect))
        {
            TakeBack(effect);
        }
    }

    /// <summary>An effect that is already timed keeps its time.</summary>
    public void AutoRemoveSightEffect(Node effectObject, float duration)
    {
        // The dictionary and the queue must get the same sum, because UpdateView compares the two
        // floats for equality.
        if (sightEffectAutoDelete.TryAdd(effectObject, effectPassTime + duration))
        {
            deleteList.Enqueue(effectObject, effectPassTime + duration);
        }
    }

    public void UpdateView(float deltaTime)
    {
        effectPassTime += deltaTime;
        while (deleteList.TryPeek(out var effect, out var due) && due < effectPassTime)
        {
            deleteList.Dequeue();
            // Suppose an effect due at 5 is taken back at 3, and the pool hands out the same node
            // again, now due at 8. The entry for 5 finds 8 in the dictionary and is dropped; the
            // entry for 8 ends the effect.
            if (sightEffectAutoDelete.TryGetValue(effect, out var time) && time == due)
            {
                // Without this the key would stay taken, and CreateSightEffect would refuse to
                // show it again.
                ForgetKeyOf(effect);
                TakeBack(effect);
            }
        }
    }

    public void ClearAllEffects()
    {
        // An effect can be both keyed and timed; Union lists it once, so it goes back to the pool
        // once. ToList copies the nodes first, because TakeBack changes sightEffectAutoDelete
        // during the loop.
        foreach (var effect in sightEffect.Values.Union(sightEffectAutoDelete.Keys).ToList())
        {
            TakeBack(effect);
        }

        sightEffect.Clear();
        deleteList.Clear();
    }

    private static Node? Take(string path)
    {
        try
        {
            return PoolManager.Instance.Get(path);
        }
        catch (FileNotFoundException)
        {
            // A missing blueprint becomes null, which the caller logs instead of failing.
            return null;
        }
    }

    private void ForgetKeyOf(Node effect)
    {
        foreach (var (key, keyed) in sightEffect)
        {
            if (keyed == effect)
            {
                sightEffect.Remove(key);
                // Leaving at once keeps the loop from going on over a dictionary that has just
                // changed.
                return;
            }
        }
    }

    private void TakeBack(Node effect)
    {
        sightEffectAutoDelete.Remove(effect);
        PoolManager.Instance.Return(effect);
    }
}
