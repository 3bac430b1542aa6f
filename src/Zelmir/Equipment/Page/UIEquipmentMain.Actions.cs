/*
 * Connects the page's pop windows and cells with requests to the server. The plain methods check
 * what can be checked locally and start a task without waiting for it; the task treats reply code
 * 0 as success and then refreshes the page, plays a sound or raises events. Tasks that may raise
 * the fight capacity read it before the request and hand it to ShowGainSince afterwards. Since the
 * page can be gone by then, calls on it go through OrNull or a check for existence.
 */
using Zelmir;

namespace UILogic.UIEquipment;

// What the page asks of the server. A reply may come after the player has left the page.
public sealed partial class UIEquipmentMain
{
    public void OnLoadEquipPop(UIPopWindow pop)
    {
        var details = (UIEquipmentMessagePop)pop;
        // The same two buttons serve both states: a piece in the bag can be worn or decomposed, a
        // worn one can be taken off or have its hole upgraded.
        details.leftBtnAction = details.isInBag ? EquipOn : EquipDown;
        details.rightBtnAction = details.isInBag ? Resolve : UpgradeHole;
    }

    public void OnLoadWeaponPop(UIPopWindow pop) => ((UIWeaponMessagePop)pop).Offer("装配", PutOnWeapon);

    public void EquipOn(long key) => TaskEquipOn(key).Forget();

    public void EquipDown(long key) => TaskEquipDown(key).Forget();

    public void Resolve(long key) => TaskResolve(key).Forget();

    public void UpgradeHole(long key)
    {
        if (DataManager.Instance.CanUpgradeHole(key, out var tips))
        {
            TaskUpgradeHole(key).Forget();
        }
        else
        {
            UIManager.Instance.ShowTips(tips);
        }
    }

    public void PutOnWeapon(GDWeapon weapon)
    {
        // A full bag is checked first and is opened if closed, so that the player sees what to
        // take out. Whether this bag accepts the weapon matters just when a hole is free.
        if (!CurrentBag.HaveEmptyHole())
        {
            if (!IsBagOpen)
            {
                OpenBag();
            }

            UIManager.Instance.ShowTips("厨具包已满，请先卸下厨具");
        }
        else if (CurrentBag.CanEquip(weapon.id))
        {
            TaskPutOnWeapon(weapon).Forget();
        }
        else
        {
            UIManager.Instance.ShowTips(CurrentBag.GetConfig()?.warnTips);
        }
    }

    public static void OnClickItem(GDItem item, Node cell)
    {
        var reward = new GDRewardItem { itemType = (int)RewardType.item, id = item.id, num = item.num };
        switch (item.GetConfig()?.itemType)
        {
            case ItemType.food or ItemType.giftBox:
                // One tap uses a single item, however many the stack holds.
                var one = new Dictionary<int, int> { [item.id] = 1 };
                UITipsDesc.ShowReward(cell, reward, action: () => EatFood(one).Forget(), type: ETipsType.btnConfirm);
                break;
            case ItemType.pet:
                // The button shows the present state of the flag, and UsePet then sends the
                // opposite.
                var face = item.flag ? ETipsType.btnSwitchOn : ETipsType.btnSwitchOff;
                UITipsDesc.ShowReward(cell, reward, action: () => UsePet(item).Forget(), type: face);
                break;
            case ItemType.fragment when Configs.Piece.GetById(item.id) is not null:
                UIManager.Instance.OpenPopWindow(UIDef.UIPiece, null, item);
                break;
            // Also matches an item without a config, whose type is null, and shows its plain
            // description. A fragment without a row in Configs.Piece matches no case, so the tap
            // does nothing.
            case not ItemType.fragment:
                UITipsDesc.ShowReward(cell, reward);
                break;
        }
    }

    public static async Task EatFood(Dictionary<int, int> items)
    {
        if (await ItemService.Use(new Item_Use { items = items }) is { code: 0 })
        {
            Feedback.Raise(EventType.PlayerItemChanged);
        }
    }

    public static Task UsePet(GDItem item) => ItemService.Flag(new Item_Flag { itemId = item.id, flag = !item.flag });

    public async Task TaskEquipOn(long key)
    {
        if (DataManager.Instance.GetEquipment(key)?.GetConfig() is not { type: var part })
        {
            LogUtil.LogError($"查找装备失败，ID={key}");
            return;
        }

        // A part number above the count of roleEquips has no slot on the page, so the request is
        // not sent.
        if (part > roleEquips.Count)
        {
            LogUtil.LogError($"查找装备类型失败，ID={key}，type={part}");
            return;
        }

        // Read before the request, because the present figure is compared with it later: from 1000
        // to 1040 shows a gain of 40, while an equal or lower figure shows nothing.
        var before = GetPlayerAttack();
        if (await EquipService.Wear(new Equip_Wear { key = key }) is { code: 0 })
        {
            ShowChange(Feedback.Sounds.equipOn);
            ShowGainSince(before);
        }
    }

    public async Task TaskEquipDown(long key)
    {
        if (await EquipService.TakeOff(new Equip_TakeOff { key = key }) is { code: 0 })
        {
            ShowChange(Feedback.Sounds.equipDown);
        }
    }

    public async Task TaskResolve(long key)
    {
        if (await EquipService.Decompose(new Equip_Decompose { keys = [key] }) is { code: 0 })
        {
            ShowChange(Feedback.Sounds.commonButton);
        }
    }

    public async Task TaskUpgradeHole(long key)
    {
        // Looked up before the request for use in the event below; it is 0 when the piece or its
        // config is not found.
        var part = DataManager.Instance.GetEquipment(key)?.GetConfig()?.type ?? 0;
        var reply = await EquipService.Upgrade(new Equip_Upgrade { key = key });
        if (reply.code != 0)
        {
            UIManager.Instance.ShowTips(reply.error);
            return;
        }

        ShowChange(Feedback.Sounds.equipLvUpSuccess);
        EventDispatcher.Instance.DispatchEvent(EventType.EquipHoleLvChanged, DataManager.Instance.GetHoleLv(part));
    }

    public async Task TaskPutOnWeapon(GDWeapon weapon)
    {
        var before = GetPlayerAttack();
        var reply = await BagRequests.PutIntoCurrentBag(weapon.key);
        if (reply.code != 0)
        {
            UIManager.Instance.ShowTips(reply.error);
            return;
        }

        ShowGainSince(before);
        // Needs the weapon's cell still in the list, so it runs before the event reaches its
        // listeners.
        this.OrNull()?.FlyToBag(weapon);
        Feedback.Raise(EventType.PlayerEquipmentChanged);
        Feedback.Play(Feedback.Sounds.equipOn);
    }

    public async Task TaskEquipWeaponBag(GDWeaponBag bag)
    {
        // The fight capacity adds up the weapons of the current bag, so changing the bag alone can
        // raise it.
        var before = GetPlayerAttack();
        if (await WeaponBagService.Select(new WeaponBag_Select { key = bag.key }) is { code: 0 })
        {
            ShowGainSince(before);
            Feedback.Raise(EventType.PlayerWeaponBagChanged);
        }
    }

    /// <summary>
    /// The refresh is skipped when the page is gone, but the sound and the red dot do not depend on
    /// it.
    /// </summary>
    private void ShowChange(string sound)
    {
        this.OrNull()?.RefreshEquipment();
        Feedback.Play(sound);
        UIManager.Instance.RefreshEquipRedDot();
    }
}
