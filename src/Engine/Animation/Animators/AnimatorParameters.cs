namespace Engine;

/// <summary>An animator's named numbers and waiting triggers. A name that was never set reads 0, a waiting trigger 1.</summary>
internal sealed class AnimatorParameters
{
    private readonly Dictionary<string, float> numbers = [];
    private readonly List<string> triggers = [];

    public float this[string name]
    {
        get => IsTriggered(name) ? 1 : numbers.GetValueOrDefault(name);
        set => numbers[name] = value;
    }

    public bool IsTriggered(string name) => triggers.Contains(name);

    public void SetTrigger(string name)
    {
        if (!IsTriggered(name))
        {
            triggers.Add(name);
        }
    }

    public void ResetTrigger(string name) => triggers.Remove(name);

    public void ResetTriggers() => triggers.Clear();
}
