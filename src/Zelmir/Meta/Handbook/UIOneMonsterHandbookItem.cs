/*
 * Draws one handbook card for a given id and level, whether or not the card is owned. Init does
 * the whole job and may be run again on the same object: it sets the lock, name and picture, then
 * leaves the price to ShowCost and the level's benefit to ShowEffect. It also keeps the id and the
 * ownership, which Click and RefreshGudie use later.
 */
namespace Zelmir;

/// <summary>A card of the handbook: its picture, what its level gives, and the price of the next.</summary>
public sealed class UIOneMonsterHandbookItem : Component
{
    public required Label texLevel;

    /// <summary>The parent of each of the two prices is its panel.</summary>
    public required Label texLvlUpItem;
    public required Label texLvlUpCoin;
    public required Image imgLevel;
    public required Image imgLvlUpItem;

    /// <summary>Stands in for the attribute's name where there is little room.</summary>
    public Image? imgAttribute;
    public required Node objCanLevelUp;
    public required Image imgQuality;
    public required Sprite[] spriteQuality;
    public required Label texName;
    public required Image imgIcon;
    public required Label texBuffDesc;
    public required Label texAttributeDesc;
    public required Node objMax;
    public required Node objInfo;
    public required Node objLock;
    public Node? guide;

    /// <summary>
    /// Fixed at the last Init, so a card gained since then needs another Init before Click opens
    /// it.
    /// </summary>
    private bool haveGotten;

    public int id { get; private set; }

    /// <summary>
    /// An id without a table row gives a blank name, no picture, and hidden prices and effects. The
    /// method then returns early, leaving the quality, the click handler and the guide untouched.
    /// </summary>
    public void Init(int id, int level)
    {
        (this.id, haveGotten, Node.Active) = (id, Cards.LevelOf(id) is not null, true);
        (objInfo.Active, objLock.Active, texLevel.Text) = (haveGotten, !haveGotten, $"{level}");
        var row = Configs.MonsterHandbook.GetById(id);
        texName.Text = row?.name ?? "";
        imgIcon.Sprite = row is null ? null : ResourceManager.Instance.LoadSprite(row.icon);
        ShowCost(row?.CostAt(level));
        // A card gives either attributes or a buff, and one of the two labels shows. Both patterns
        // fail for a null row, which hides both.
        texAttributeDesc.Node.Active = row is { levelAttr.Count: > 0 };
        texBuffDesc.Node.Active = row is { levelAttr.Count: 0 };
        imgAttribute?.Node.Parent!.Active = texAttributeDesc.Node.Active;
        if (row is null)
        {
            return;
        }

        objMax.Active = row.CostAt(level) is null;
        // The quality is used directly as an index, so the array needs a sprite at each quality
        // that the table uses.
        imgQuality.Sprite = spriteQuality[row.quality];
        ShowEffect(row, level);
        // Init runs again on the same card after level-ups and page changes. Without the clearing,
        // handlers would pile up and one tap would open the pop-up several times.
        Get<Button>()?.Clicked.Clear();
        Get<Button>()?.Clicked.Add(Click);
        RefreshGudie();
    }

    public void Click()
    {
        if (haveGotten)
        {
            UIManager.Instance.OpenPopWindow(UIDef.UIMonsterHandbookPop, null, id);
        }
        else
        {
            UIManager.Instance.ShowTips("图鉴未解锁");
        }
    }

    /// <summary>Until the first level-up, a hand points at the handbook's first card whenever it can go up.</summary>
    public void RefreshGudie() => guide?.Active = !DataManager.Instance.IsGuideComplete((int)GuideType.lvlUpHandbook)
        && Cards.OwnedFirst().FirstOrDefault() is { } first && first.id == id
        && Cards.LevelOf(id) is { } level && first.CanLeave(level);

    /// <summary>
    /// A null cost means the highest level: both panels go and the bar is full. A cost without
    /// coins hides just the coin panel.
    /// </summary>
    private void ShowCost((int Coin, int ItemId, int Count)? cost)
    {
        texLvlUpItem.Node.Parent!.Active = cost is not null;
        texLvlUpCoin.Node.Parent!.Active = cost?.Coin > 0;
        if (cost is not var (coin, itemId, count))
        {
            (imgLevel.FillAmount, objCanLevelUp.Active) = (1, false);
            return;
        }

        // With 3 of 10 items the bar stands at 0.3 and the level-up mark is off; with 10 it is
        // full and the mark is on. Coins do not affect the mark, and a shortage of them merely
        // turns the price red.
        var have = DataManager.Instance.GetItemAmount(itemId);
        imgLvlUpItem.Sprite = ResourceManager.Instance.LoadSprite(Configs.Item.map[itemId].icon);
        texLvlUpItem.Text = $"{have.ToGMK()}/{count}";
        texLvlUpCoin.Text = $"<color={(DataManager.Instance.IsCoinEnough(coin) ? "#ffffff" : "#E92D2D")}>{coin}</color>";
        (imgLevel.FillAmount, objCanLevelUp.Active) = ((float)have / count, have >= count);
    }

    private void ShowEffect(MonsterHandbook row, int level)
    {
        // Levels start at 1 and the lists at 0, hence level - 1 in both branches. A buff missing
        // for the level gives an empty text, whereas the attribute list must reach as far as the
        // level.
        if (row.levelAttr.Count == 0)
        {
            texBuffDesc.Text = Configs.BuffConfig.GetById(row.levelBuff.ElementAtOrDefault(level - 1))?.desc ?? "";
            return;
        }

        var (type, value) = row.levelAttr[level - 1].GetAt(0);
        var attribute = Configs.AttributeConfig.map[(int)type];
        // On the percentage branch a value of 0.125 reads +12.5%.
        var gain = attribute.showFormat == "" ? $"+{value}" : $"+{(decimal)value * 100:F1}%";
        texAttributeDesc.Text = imgAttribute is null ? attribute.desc + gain : gain;
        imgAttribute?.Sprite = ResourceManager.Instance.LoadSprite(attribute.icon);
    }
}
