namespace BattleField;

/// <summary>An effect at a bind point. A duration of 0 or less keeps it until it is removed.</summary>
public sealed class BindSceneNodeInfo(Node sceneNode, float duration)
{
    public Node sceneNode { get; } = sceneNode;

    public float duration { get; set; } = MathF.Abs(duration);

    public bool forever { get; } = duration <= 0;
}

/// <summary>A named place on a unit that holds short-lived effects under keys.</summary>
public sealed class UnitBindPoint : Component
{
    [ShortForm] public string key = "";
    public Vector3 offset;

    private int generatedKeys;

    public OrderedDictionary<string, BindSceneNodeInfo> bindSceneNode { get; } = [];

    /// <summary>Attaches a built-in template that has a <see cref="SightEffect"/>, unless the key is taken.</summary>
    public void AddBindSceneNode(string goPath, string key, bool loop)
    {
        if (bindSceneNode.ContainsKey(key) || Assets.LoadBuiltIn<Node>(goPath) is not { } template
            || template.Get<SightEffect>() is not { } effect)
        {
            return;
        }

        var node = template.Clone(Node);
        (node.LocalPosition, node.LocalRotation) = (offset, Quaternion.Identity);
        bindSceneNode[key.Length > 0 ? key : $"{Clock.Frame}_{++generatedKeys}"] =
            new(node, loop ? -effect.duration : effect.duration);
    }

    public void RemoveBindSceneNode(string key)
    {
        if (bindSceneNode.Remove(key, out var info))
        {
            info.sceneNode.OrNull()?.Destroy();
        }
    }

    protected override void FixedStepped()
    {
        for (var i = bindSceneNode.Count - 1; i >= 0; i--)
        {
            var (name, info) = bindSceneNode.GetAt(i);
            if (!info.sceneNode.Exists() || (!info.forever && (info.duration -= Clock.FixedStep) <= 0))
            {
                RemoveBindSceneNode(name);
            }
        }
    }
}
