/*
 * Shows a piece of equipment and, if it is worn, lets the player raise the level of its part's
 * hole. OnOpened runs Init, which draws everything, and then listens for level changes until
 * OnClosed. The buttons don't change the piece themselves: they call the actions set by the opener
 * with the piece's key. After an upgrade the window stays open, and HoleLvChanged redraws the
 * level, the next cost and the red dot. The data and equipment fields belong together, and Init
 * sets both before anything reads them.
 */
using UILogic.UIEquipment;

namespace Zelmir;

/// <summary>A piece of equipment at the level of its part's hole. Its argument is <c>(GDEquipment, int holeLv)</c>.</summary>
public sealed class UIEquipmentMessagePop : UIDetailPop, IDetailWindow
{
    public required Label texLevel;
    public required Label textLv;
    public required Label texBtnLeft;
    public required Label texBtnRight;
    public required Button btnLeft;
    public required Button btnRight;
    public required UISlotEquipment slotEquipment;
    public required Image imgType;
    public required Sprite[] spritesType;
    public required Node imgDesc;
    public required Node contentAbility;
    public required Node contentEmpty;
    public required UIOneBuff oneEquipInfo;
    public required OneEquipAttr oneEquipAttr;
    public required UIRect btns;

    /// <summary>The height of the buttons with abilities, and without.</summary>
    public required float[] btnsPosY;
    public required Node costRow;
    public required Label costCoinText;
    public required Label costItemText;
    public required Node redDot;
    public required Node guide;

    private readonly List<Node> abilityGoList = [];
    private Equipment equipment = new();

    public GDEquipment data { get; private set; } = new();

    /// <summary>Set by the opener, like <see cref="rightBtnAction"/>; both take the piece's key.</summary>
    public Action<long>? leftBtnAction { get; set; }

    public Action<long>? rightBtnAction { get; set; }

    /// <summary>
    /// Plan 0 means the piece is not worn. It then offers just the left button, to put it on; a
    /// worn piece offers taking off and upgrading.
    /// </summary>
    public bool isInBag => data.planId == 0;

    private bool CanLevelUp => UIManager.Instance.CheckCanEquipLvlUp((EMEquipPart)equipment.type);

    public override void OnOpened(object? arg)
    {
        // The HoleLv of the argument is dropped, since Init reads the level from the player's
        // record.
        Init((((GDEquipment Piece, int HoleLv))arg!).Piece);
        EventDispatcher.Instance.AddListener<int>(EventType.EquipHoleLvChanged, HoleLvChanged);
    }

    public override void OnClosed()
    {
        base.OnClosed();
        EventDispatcher.Instance.RemoveListener<int>(EventType.EquipHoleLvChanged, HoleLvChanged);
    }

    /// <summary>
    /// Call it after Init, because SetCost switches costRow on again when there is a next level.
    /// </summary>
    public void HideControls() => btns.Node.Parent!.Active = costRow.Active = false;

    public void Init(GDEquipment piece)
    {
        (data, equipment) = (piece, Configs.Equipment.map[piece.id]);
        // The piece's quality is the key of a step, and step.quality is the display quality that
        // picks the colours.
        var (step, level) = (Configs.EquipQuality.map[piece.quality], DataManager.Instance.GetHoleLv(equipment.type));
        ShowHeader(equipment.name, equipment.desc, step.quality, step.name);
        texLevel.Text = "";
        imgDesc.Active = equipment.desc.Length > 0;
        // Types count from 1, so type 1 takes sprite 0.
        imgType.Sprite = spritesType[equipment.type - 1];
        (texBtnLeft.Text, texBtnRight.Text) = isInBag ? ("装配", "分解") : ("卸下", "升级");
        slotEquipment.Init(piece, null);
        RefreshDescList();
        RefreshAttrList(level, false);
        btnLeft.Clicked.Set(OnLeftBtnClick);
        btnRight.Node.Active = !isInBag;
        if (!isInBag)
        {
            btnRight.Clicked.Set(OnRightBtnClick);
            OfferNextLevel(level);
        }

        RefreshRedDot();
    }

    public void RefreshDescList()
    {
        abilityGoList.DestroyAll();
        foreach (var id in equipment.abilityMap.Values)
        {
            if (Configs.Ability.GetById(id) is not { } ability)
            {
                continue;
            }

            var (step, line) = (Configs.EquipQuality.map[ability.quality], oneEquipInfo.Clone(contentAbility));
            // The third argument compares steps, not colours: it is true while the piece is below
            // the ability's step, as with 4 against 6.
            line.InitBuff((int)step.quality, AbilityText.Of(ability), data.quality < ability.quality, step.subLv);
            abilityGoList.Add(line.Node);
        }

        var hasAbilities = abilityGoList.Count > 0;
        (contentAbility.Active, contentEmpty.Active) = (hasAbilities, !hasAbilities);
        btns.Position = btns.Position.WithY(btnsPosY[hasAbilities ? 0 : 1]);
    }

    /// <summary>
    /// The attribute bumps at each refresh, the level text just when lvUp is set. A piece without
    /// main attributes leaves the attribute line as it was.
    /// </summary>
    public void RefreshAttrList(int holeLv, bool lvUp)
    {
        if (data.mainAttrs.Count > 0)
        {
            var attribute = Configs.AttributeConfig.map[data.mainAttrs.Keys.First()];
            oneEquipAttr.Init($"{data.GetMainAttribute()}", attribute.icon);
            Costs.ExplainAttribute(oneEquipAttr, attribute);
            Feedback.Bump(oneEquipAttr.Node);
        }

        if (lvUp)
        {
            Feedback.Bump(textLv.Node.Parent);
        }

        textLv.Text = $"等级：{holeLv}/{ConfigExtension.GetEquipmentMaxLv(equipment.type)}";
    }

    /// <returns>Whether there is a next level.</returns>
    public bool SetCost(int holeLv)
    {
        // No cost means no next level: the row is hidden, and false makes OfferNextLevel turn the
        // button into "MAX".
        var cost = ConfigExtension.GetEquipmentUpgradeCost(holeLv, equipment.type, equipment.rmb);
        costRow.Active = cost is not null;
        if (cost is null)
        {
            return false;
        }

        var (coinLine, itemLine, coins) = (costCoinText.Node.Parent!, costItemText.Node.Parent!, DataManager.root.role.coin);
        (coinLine.Active, itemLine.Active) = (cost.coin > 0, false);
        // When coins fall short, the price is written in full instead of shortened: with 900 coins
        // and a cost of 1200, the second number is 1200 and the first is red.
        costCoinText.Text = Costs.Text(coins.ToGMK(), coins < cost.coin ? cost.coin : cost.coin.ToGMK(), coins >= cost.coin);
        Costs.ExplainCoins(coinLine.Require<Button>());
        // There is one item line, so just the first item is shown. Without items the line stays
        // hidden, because ShowItem is what activates it.
        foreach (var (itemId, count) in cost.item.Take(1))
        {
            Costs.ShowItem(itemLine.Require<UISlotItem>(), itemId, count);
        }

        return true;
    }

    public void HoleLvChanged(int holeLv)
    {
        RefreshAttrList(holeLv, true);
        OfferNextLevel(holeLv);
        RefreshRedDot();
    }

    public void RefreshRedDot()
    {
        redDot.Active = !isInBag && CanLevelUp;
        RefreshGuide();
    }

    public void RefreshGuide() =>
        guide.Active = CanLevelUp && !DataManager.Instance.IsGuideComplete((int)GuideType.lvlUpEquipment);

    public void OnLeftBtnClick()
    {
        leftBtnAction?.Invoke(data.key);
        Close();
    }

    public void OnRightBtnClick()
    {
        rightBtnAction?.Invoke(data.key);
        if (isInBag)
        {
            Close();
        }
        else
        {
            // RefreshGuide runs again as the callback, so that the hint is judged anew against the
            // guide's completion.
            UIManager.Instance.CompleteGuide(GuideType.lvlUpEquipment, RefreshGuide).Forget();
        }
    }

    private void OfferNextLevel(int holeLv)
    {
        if (!SetCost(holeLv))
        {
            (texBtnRight.Text, btnRight.Interactable) = ("MAX", false);
        }
    }
}
