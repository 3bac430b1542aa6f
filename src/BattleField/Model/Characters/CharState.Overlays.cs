namespace BattleField;

public partial class CharState
{
    /// <summary>The effects that stay until they are stopped by their key.</summary>
    public Dictionary<string, Node> effectMap { get; } = [];

    /// <summary>Dialogue ids; the first is on show.</summary>
    public Queue<int> queueDialogue { get; } = [];

    /// <summary>The speech bubble, while there is one.</summary>
    public UIDialogue? dialogue { get; set; }

    /// <summary>Texts to show above the character; the first is on show.</summary>
    public Queue<string> queueTipsAbovePlayer { get; } = [];

    /// <summary>Shows an effect at a bind point: under a key until it is stopped, without one for the duration.</summary>
    public void PlaySightEffect(string bindPointKey, string effectPath, string effectKey, float duration, float scale)
    {
        var isKeyed = !string.IsNullOrEmpty(effectKey);
        if (effectPath.Length == 0 || (isKeyed && effectMap.ContainsKey(effectKey))
            || GetBindPointByKey(bindPointKey) is not { } point)
        {
            return;
        }

        var effect = TakeFromPool(effectPath, point, new Vector3(scale));
        effect.Name = isKeyed ? effectKey : effectPath;
        if (isKeyed)
        {
            effectMap[effectKey] = effect;
        }
        else
        {
            BattleManager.Instance.AutoRemoveSightEffect(effect, duration);
        }
    }

    public void StopSightEffect(string effectKey)
    {
        if (effectMap.Remove(effectKey, out var effect))
        {
            GiveBack(effect);
        }
    }

    public void PlayDialogue(int id)
    {
        if (queueDialogue.Count == 0)
        {
            BattleManager.Instance.AddDialogue(this, id);
        }

        queueDialogue.Enqueue(id);
    }

    public void ForceRemoveDialogue()
    {
        if (dialogue is not null)
        {
            dialogue.OrNull()?.RemoveDialogue(uid);
            dialogue = null;
            queueDialogue.Clear();
        }
    }

    public void ShowTipsAboveChar(string text)
    {
        if (queueTipsAbovePlayer.Count == 0)
        {
            BattleManager.Instance.AddTipsAboveChar(this, text);
        }

        queueTipsAbovePlayer.Enqueue(text);
    }

    protected void StopAllSightEffects()
    {
        foreach (var effect in effectMap.Values)
        {
            GiveBack(effect);
        }

        effectMap.Clear();
    }
}
