/*
 * Steps through a list of owned cards and upgrades the one on show. InitList copies ids and levels
 * into listInfo and picks curIndex, and Refresh draws everything from those two. A level-up
 * therefore has to rebuild the list before it redraws, which TaskLevelUp does once the server has
 * agreed.
 */
namespace Zelmir;

/// <summary>Browses the owned cards, from the one whose id is its argument, and levels the shown one up.</summary>
public sealed class UIMonsterHandbookPop : UIPopWindow
{
    public required Label texDesc;
    public required Label texDesc1;
    public required UIOneMonsterHandbookItem oneItem;
    public required Button btnLast;
    public required Button btnNext;
    public required Button btnLevelUp;
    public required Node redDot;

    private List<MonsterHandbookItem> listInfo = [];
    private int curIndex;

    /// <summary>
    /// Needs a non-empty list and an index within it.
    /// </summary>
    private MonsterHandbookItem curInfo => listInfo[curIndex];

    public override void OnOpened(object? arg)
    {
        base.OnOpened(arg);
        Init((int)arg!);
        Refresh();
    }

    /// <summary>
    /// Does no range check of its own. Refresh hides the arrow that would lead outside: of three
    /// cards, index 0 has no previous button and index 2 no next one.
    /// </summary>
    public void ChangeCurItem(bool isNext)
    {
        curIndex += isNext ? 1 : -1;
        Refresh();
    }

    public void LevelUp()
    {
        // Taken now, because the player may have moved on to another card by the time the callback
        // runs.
        var id = curInfo.id;
        TaskLevelUp(id).Forget();
        UIManager.Instance.CompleteGuide(GuideType.lvlUpHandbook, () =>
        {
            oneItem.OrNull()?.RefreshGudie();
            EventDispatcher.Instance.DispatchEvent(EventType.MonsterhandbookRefresh, id);
        }).Forget();
    }

    private void Init(int initId)
    {
        InitList(initId);
        btnLast.Clicked.Add(() => ChangeCurItem(false));
        btnNext.Clicked.Add(() => ChangeCurItem(true));
        btnLevelUp.Clicked.Add(LevelUp);
    }

    private void InitList(int initId)
    {
        // In the order of the page's grid: its monster tab, then its power tab.
        var owned = DataManager.Instance.HandBookInfo();
        // OrderBy is stable, so within a type the cards keep the table order they had from
        // OwnedFirst. The level is a copy and does not follow later changes.
        listInfo = [.. Cards.OwnedFirst().Where(row => owned.ContainsKey(row.id)).OrderBy(row => row.type)
            .Select(row => new MonsterHandbookItem(row.id, owned[row.id].lv))];
        // An id that is not in the list leaves the index as it was, which is 0 on first opening.
        curIndex = listInfo.FindIndex(card => card.id == initId) is >= 0 and var index ? index : curIndex;
    }

    private void Refresh()
    {
        var row = Configs.MonsterHandbook.map[curInfo.id];
        (texDesc.Text, texDesc1.Text) = (row.desc, row.desc1);
        oneItem.Init(curInfo.id, curInfo.level);
        // A card at its highest level has no cost, so the button disappears. Otherwise it stays
        // visible, and is greyed out while coins or items fall short.
        btnLevelUp.Node.Active = row.CostAt(curInfo.level) is not null;
        redDot.Active = btnLevelUp.Interactable = row.CanLeave(curInfo.level);
        (btnLast.Node.Active, btnNext.Node.Active) = (curIndex > 0, curIndex < listInfo.Count - 1);
    }

    private async Task TaskLevelUp(int curId)
    {
        if ((await CardService.Upgrade(new Card_Upgrade { id = curId })).code != 0)
        {
            return;
        }

        // Sent before the check below, so that listeners hear of the new level even if this window
        // has been closed meanwhile.
        EventDispatcher.Instance.DispatchEvent(EventType.MonsterhandbookRefresh, curId);
        SoundManager.Instance.PlayEffectMusic(Configs.Sounds.ins.handbookLvUp);
        if (this.Exists())
        {
            InitList(curId);
            Refresh();
            oneItem.texBuffDesc.Get<Animator>()?.Restart("Open");
            oneItem.texAttributeDesc.Get<Animator>()?.Restart("Open");
        }
    }

    private readonly record struct MonsterHandbookItem(int id, int level);
}
