/*
 * Lists the pieces a box lets the player wish for, one cell each, and keeps the current choice in
 * selectId. A tap only moves the mark and shows a tip; nothing is sent until the confirm button.
 * The server's answer decides whether the wish is announced to the shop's boxes and the window
 * closes.
 */
namespace Zelmir;

/// <summary>Chooses the piece that the super box gives whenever it gives its best quality.</summary>
public sealed class UIPopShopEquipSelect : UIPopWindow
{
    private const float CellScale = 0.85f;
    private const float TipOffset = 60;

    public required UIEquipItem itemBlueprint;
    public required Node itemParent;
    public required Button confirmBtn;
    public Node? tipsRoot;

    private readonly List<UIEquipItem> itemList = [];
    private int preSelectId;
    private int selectId;
    private EquipShopItem cfg = new();

    public override void OnOpened(object? arg)
    {
        base.OnOpened(arg);
        cfg = arg as EquipShopItem ?? cfg;
        confirmBtn.Clicked.Set(OnClickConfirm);
        // The stored wish stays 0 when there is none, while selectId falls back to the first
        // choice. With choices 101 and 102 and no wish, 101 is marked, and confirming it still
        // sends it because 101 differs from 0.
        preSelectId = UIEquipShopItem.GetShopGoodsInfo(cfg)?.selectId ?? 0;
        selectId = UIEquipShopItem.WishOf(cfg);
        foreach (var (index, id) in cfg.selectEquipIds.Index())
        {
            var cell = itemBlueprint.Clone(itemParent);
            var piece = new GDRewardItem { itemType = (int)RewardType.equipment, id = id, ext = cfg.selectQuality };
            itemList.Add(cell);
            cell.Node.LocalScale = new Vector3(CellScale);
            cell.btn.Clicked.Set(() => SetSelected(index, false, id));
            cell.Init(piece, showS: true, id == selectId, EEquipEffectType.none);
        }
    }

    private static void ShowTips(Node target, int equipId)
    {
        var piece = Configs.Equipment.map[equipId];
        UITipsDesc.Show(new(target, piece.name, piece.desc, TipOffset));
    }

    private void SetSelected(int index, bool init, int equipId)
    {
        if (!init)
        {
            // All marks are cleared first, so the cell marked below is the only one.
            itemList.ForEach(cell => cell.SetSelected(false));
            ShowTips(itemList[index].Node, equipId);
        }

        itemList[index].SetSelected(true);
        selectId = equipId;
    }

    private void OnClickConfirm()
    {
        if (selectId == preSelectId)
        {
            Close();
        }
        else
        {
            TaskSelectEquip(selectId, Close).Forget();
        }
    }

    private async Task TaskSelectEquip(int equipId, Action callback)
    {
        var request = new Shop_SelectItem { shopType = (int)ShopType.equipment, id = cfg.id, itemId = equipId };
        var reply = await ShopService.SelectItem(request);
        // On a refusal the window stays open with its choice, so the player can confirm again.
        if (reply.code != 0)
        {
            UIManager.Instance.ShowTips(reply.error);
            return;
        }

        EventDispatcher.Instance.DispatchEvent(EventType.ShopEquipSelect, equipId);
        callback();
    }
}
