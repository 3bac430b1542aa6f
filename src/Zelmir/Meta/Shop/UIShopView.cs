namespace Zelmir;

/// <summary>The content of a shop tab: titled groups of goods, one below the other.</summary>
public abstract class UIShopView : Component
{
    public required Node groupBlueprint;
    public required Node groupRoot;

    protected List<Node> groupList { get; } = [];

    /// <returns>The parent for the group's goods.</returns>
    protected Node AddGroup(string name)
    {
        var group = groupBlueprint.Clone(groupRoot);
        groupList.Add(group);
        group.Find("title/text")!.Require<Label>().Text = name;
        return group.Find("layoutV")!;
    }
}
