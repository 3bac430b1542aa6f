/*
 * Spends what the campaign has earned by tapping through the shop, handbook and equipment pages as
 * a player would. Prepare sets the order, OnPage wraps each visit, and the methods in between read
 * the role's data to choose a target and then tap the control that belongs to it. Buying loops
 * read that data again after each tap, so they rely on the game having applied the purchase by
 * then. Wants decides whether a kind of level is bought at all.
 */
using UILogic.UIEquipment;
using Zelmir;

namespace Testing;

// Between fights: opening boxes, wearing the best of each part, and buying every level that can be paid for.
public sealed partial class CampaignBot
{
    /// <summary>False for a player who levels nothing but what a task asks to be levelled.</summary>
    public bool Upgrades { get; set; } = true;

    private UIEquipmentMain Page => game.Find<UIEquipmentMain>();

    private static GDWeaponBag Bag => DataManager.Instance.CurWeaponBag();

    /// <summary>
    /// Builds a new list from the current bag at each use, so it can be looped over while weapons
    /// move, and a later use sees the result.
    /// </summary>
    private List<GDWeapon> Packed => [.. Role.weapons.Values.Where(weapon => weapon.belong2Bag == Bag.key)];

    private void Prepare()
    {
        OnPage(FunctionType.shop, HudTab.Shop, OpenBoxes);
        if (Wants(TaskType.handbookUp))
        {
            OnPage(FunctionType.handbook, HudTab.Handbook, StudyCards);
        }

        // Order matters here. Pieces are worn before levelling because empty holes are skipped,
        // and weapons are swapped first because resetting the old ones pays back what LevelWeapons
        // can spend.
        OnPage(FunctionType.equipment, HudTab.Equipment, () =>
        {
            UseItems();
            WearBestPieces();
            LevelPieces();
            PackBestWeapons();
            if (WantsGear)
            {
                LevelWeapons();
            }
        });
    }

    /// <summary>Whether to buy another level of the kind that a task of either type would count.</summary>
    private bool Wants(params TaskType[] types) => Upgrades || types.Any(IsAskedFor);

    private bool WantsGear => Wants(TaskType.levelupEquipment, TaskType.equipLevel);

    /// <summary>
    /// The state is tested first, so the map is indexed only for a task that is in progress.
    /// </summary>
    private bool IsAskedFor(TaskType type) => MainTask.state == EMTaskState.accept && Configs.Task.map[MainTask.id].type == type;

    /// <summary>
    /// Does nothing when the function is still locked. Otherwise it goes back to the World tab
    /// afterwards, so each visit starts from the same place.
    /// </summary>
    private void OnPage(FunctionType function, HudTab tab, Action act)
    {
        if (Role.functionUnlock.GetValueOrDefault((int)function))
        {
            game.Tap(game.Hud.btnGroup.items[(int)tab]);
            game.Run(0.5);
            game.DismissPopups();
            act();
            game.Tap(game.Hud.btnGroup.items[(int)HudTab.World]);
            game.Run(0.5);
            game.DismissPopups();
        }
    }

    /// <summary>With keys only, and not the box that needs a wish.</summary>
    private void OpenBoxes()
    {
        game.Tap("宝箱", game.Find<MainUIShop>().tabBtnGroup);
        foreach (var row in Configs.EquipShopItem.list.Where(row => row.selectEquipIds.Count == 0))
        {
            // The amount is read again after each box, and its drop is what ends the loop.
            while (DataManager.Instance.GetItemAmount(row.costItem) > 0)
            {
                game.Tap(game.Find<UIEquipShopItem>(box => box.cfg == row).rightBtn);
                game.Window<UIPopShopReward>();
                game.DismissPopups();
            }
        }
    }

    /// <summary>Unless the task asks for cards, most of the purse is kept for the equipment.</summary>
    private void StudyCards()
    {
        // Costs are listed from level 1, so a card at level 2 pays entry 1.
        int PriceOf(UIOneMonsterHandbookItem card) =>
            Configs.MonsterHandbook.map[card.id].levelUpCostCoin[Role.card.monster[card.id].lv - 1];

        // Fixed before the first purchase: of 1000 coins 750 are kept and at most 250 go to cards,
        // however many are bought.
        var kept = Role.coin * 3 / 4;
        // Wants is asked again each time, so a player who levels only for tasks stops as soon as
        // the task no longer asks.
        while (Wants(TaskType.handbookUp)
            && Scenes.FindAll<UIOneMonsterHandbookItem>().Where(card => card.objCanLevelUp.ActiveInTree).MinBy(PriceOf) is { } cheapest
            && PriceOf(cheapest) <= Role.coin - (IsAskedFor(TaskType.handbookUp) ? 0 : kept))
        {
            game.Tap(cheapest);
            Buy(game.Window<UIMonsterHandbookPop>().btnLevelUp);
        }
    }

    private void UseItems()
    {
        // Copied to a list first, because using an item can change the dictionary being read. An
        // item without a config fails the type test and is left out.
        foreach (var item in Role.items.Values.Where(item => item.GetConfig()?.itemType is ItemType.giftBox or ItemType.pet).ToList())
        {
            if (!item.flag)
            {
                game.Tap(Cell<UISlotItem>(cell => cell.tid == item.id));
                var tip = game.Window<UITipsDesc>();
                TapAndClose(item.GetConfig()!.itemType == ItemType.pet ? tip.btnSwitch : tip.btnConfirm);
            }
        }
    }

    private void WearBestPieces()
    {
        foreach (var part in Role.equipments.Values.GroupBy(piece => piece.GetConfig()!.type).ToList())
        {
            // Comparing planId after quality lets a worn piece win a tie, and planId 0 then means
            // that the best piece is not worn. A spare of equal quality therefore never replaces
            // the worn one.
            if (part.MaxBy(piece => (piece.quality, piece.planId)) is { planId: 0 } best)
            {
                game.Tap(Cell<UISlotEquipment>(cell => cell.uuid == best.key));
                TapAndClose(game.Window<UIEquipmentMessagePop>().btnLeft);
            }
        }
    }

    /// <summary>The lowest piece first; a player who levels only for a task raises one piece, the highest.</summary>
    private void LevelPieces()
    {
        // Parts count from 1, so the 0 that FirstOrDefault gives for an empty result ends the
        // loop. With holes at levels 3 and 5, Upgrades picks 3, while the negated order picks 5.
        while (WantsGear && Role.equipHole.equip
            .Where(hole => hole.Value.equipKey != 0 && UIManager.Instance.CheckCanEquipLvlUp(hole.Key))
            .OrderBy(hole => Upgrades ? hole.Value.lv : -hole.Value.lv).Select(hole => (int)hole.Key).FirstOrDefault() is > 0 and var part)
        {
            game.Tap(Page.roleEquips[part - 1]);
            Buy(game.Window<UIEquipmentMessagePop>().btnRight);
        }
    }

    /// <summary>A weapon that gives way to a better one is reset first, for what its levels cost.</summary>
    private void PackBestWeapons()
    {
        if (Role.weaponBags.Values.MaxBy(bag => bag.hole.Count) is { } largest && largest.hole.Count > Bag.hole.Count)
        {
            // Remembered before the switch, since Bag follows the current bag and would then name
            // the new one.
            var old = Bag.key;
            game.Tap(Cell<UISlotWeaponBag>(cell => cell.uuid == largest.key));
            TapAndClose(game.Window<UIWeaponBagMessagePop>().btnEquip);
            game.Tap(Cell<UISlotWeaponBag>(cell => cell.uuid == old));
            TapAndClose(game.Window<UIWeaponBagMessagePop>().btnClear);
        }

        // Computed after the bag switch, so the number of weapons matches the holes of the bag now
        // in use. Quality counts before level.
        var best = Role.weapons.Values.OrderByDescending(weapon => (weapon.quality, weapon.lv)).Take(Bag.hole.Count).ToList();
        // The weaker weapons leave first to free holes for the better ones.
        foreach (var weapon in Packed.Except(best))
        {
            InBag(() =>
            {
                var details = OpenPacked(weapon);
                if (weapon.lv > 1)
                {
                    game.Tap(details.btnResetLevel);
                }

                TapAndClose(details.btnEquip);
            });
        }

        // Packed is read anew here, so weapons that were already in place are not tapped again.
        foreach (var weapon in best.Except(Packed))
        {
            game.Tap(Cell<UISlotWeapons>(cell => cell.uuid == weapon.key));
            TapAndClose(game.Window<UIWeaponMessagePop>().btnEquip);
        }
    }

    private void LevelWeapons() => InBag(() =>
    {
        while (WantsGear && Packed.Where(weapon => weapon.CanLevelUp()).MinBy(weapon => weapon.lv) is { } lowest)
        {
            Buy(OpenPacked(lowest).btnLevelUp);
        }
    });

    /// <summary>
    /// Opens the bag view around an action and closes it again. The action must end with its popups
    /// closed, or the quit button may be covered.
    /// </summary>
    private void InBag(Action act)
    {
        game.Tap(Page.btnBag);
        game.Run(1);
        act();
        game.Tap(Page.btnQuitBag);
        game.Run(1);
    }

    /// <summary>
    /// Call this from within InBag, as the weapon is looked for among the holes of the bag view.
    /// Empty holes have no data and are passed over, and a weapon that is not packed makes First
    /// throw.
    /// </summary>
    private UIWeaponMessagePop OpenPacked(GDWeapon weapon)
    {
        game.Tap(Page.curWeaponBagAni!.weaponContent.First(hole => hole.data?.key == weapon.key).btnWeapon);
        return game.Window<UIWeaponMessagePop>();
    }

    private T Cell<T>(Func<T, bool> fits) where T : Component => Page.contentEquip.Node.GetAllInChildren<T>().First(fits);

    /// <summary>
    /// For purchases that cost coins. The levelling loops repeat while something looks affordable,
    /// so a tap that changed nothing would keep them running forever. Throwing stops them and
    /// reports what was on screen.
    /// </summary>
    private void Buy(SceneObject button)
    {
        // The button's name is taken before the tap, because its window may be gone afterwards.
        var (coins, where) = (Role.coin, button.ToString());
        TapAndClose(button);
        if (Role.coin == coins)
        {
            throw new InvalidOperationException($"{where} bought nothing. On screen: {string.Join(" | ", game.Texts())}");
        }
    }

    private void TapAndClose(SceneObject button)
    {
        game.Tap(button);
        game.Run(0.5);
        game.DismissPopups();
    }
}
