namespace Common;

/// <summary>The counters behind the badges, shaped by the <c>RedDot</c> table. A key without a row stands alone.</summary>
public sealed class RedDotManager : Singleton<RedDotManager>
{
    private readonly Dictionary<ERedDot, RedDotNode> nodes = [];

    /// <summary>Raised with a node's key and whether its dot is lit.</summary>
    public event Action<ERedDot, bool>? onRedDotStateChange;

    public RedDotNode GetOrCreateNode(ERedDot type)
    {
        if (nodes.TryGetValue(type, out var node))
        {
            return node;
        }

        nodes[type] = node = new RedDotNode(type);
        if (Configs.RedDot.GetById((int)type) is { parentNode: not 0 } row)
        {
            GetOrCreateNode((ERedDot)row.parentNode).AddChild(node);
        }

        return node;
    }

    public void AddRedDotNum(ERedDot type, int value) => GetOrCreateNode(type).AddValue(value);

    public void ChangeRedDotToNum(ERedDot type, int value) => GetOrCreateNode(type).AddValueToNum(value);

    internal void Announce(RedDotNode node) => onRedDotStateChange?.Invoke(node.Type, node.Value > 0);
}
