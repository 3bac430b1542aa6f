namespace Zelmir;

/// <summary>The HUD's handbook page, with a tab of monster cards and one of power cards.</summary>
public sealed class UIMonsterHandbook : Component
{
    public required Node content;
    public required UIOneMonsterHandbookItem oneItem;
    public required UIBtnGroup btnGroup;

    private readonly List<UIOneMonsterHandbookItem> allItems = [];
    private MonsterHandbookType curType = MonsterHandbookType.monster;
    private EventDispatcher? heard;

    public void SelectPage(int index)
    {
        curType = (MonsterHandbookType)(index + 1);
        Init();
    }

    public void Init()
    {
        var rows = Cards.OwnedFirst().Where(row => row.type == curType).ToList();
        allItems.ShowCopies(oneItem, rows.Count, content);
        foreach (var (row, card) in rows.Zip(allItems))
        {
            card.Init(row.id, Cards.LevelOf(row.id) ?? 1);
        }
    }

    /// <summary>That card has gone up a level. The others are paid for with the same pages, so their counts change too.</summary>
    public void Refresh(int id) =>
        allItems.FindAll(card => card.Node.Active).ForEach(card => card.Init(card.id, Cards.LevelOf(card.id) ?? 1));

    protected override void Started()
    {
        heard = EventDispatcher.Instance;
        heard.AddListener<int>(EventType.MonsterhandbookRefresh, Refresh);
        btnGroup.Init(SelectPage);
    }

    protected override void Destroyed() => heard?.RemoveListener<int>(EventType.MonsterhandbookRefresh, Refresh);
}
