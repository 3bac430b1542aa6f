namespace Zelmir;

/// <summary>Shows what is in a point box, next to the box, until a tap beside it.</summary>
public sealed class UIOneBoxRewardList : Component
{
    public required Button btnBlank;
    public required Node pop;
    public required Node content;
    public required UIOneReward oneReward;

    private readonly List<Node> listObj = [];

    public void Init(Node target, List<int> rewards)
    {
        Node.Active = true;
        btnBlank.Clicked.Set(() => Node.Active = false);
        foreach (var id in rewards)
        {
            var cell = oneReward.Clone(content);
            cell.Init(id);
            listObj.Add(cell.Node);
        }

        pop.Position = target.Position;
    }

    protected override void Disabled()
    {
        btnBlank.Clicked.Clear();
        listObj.DestroyAll();
    }
}
