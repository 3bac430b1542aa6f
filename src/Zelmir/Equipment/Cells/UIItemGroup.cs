namespace Zelmir;

/// <summary>The heading and container of one group in a list of the player's things. Its owner fills it.</summary>
public sealed class UIItemGroup : Component
{
    public required Label texTitle;
    public required Node content;

    public List<Node> items { get; } = [];

    public EBagListType Type { get; set; }

    public int groupId { get; set; }
}
