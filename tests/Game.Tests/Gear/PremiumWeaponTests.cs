/*
 * Follows the premium weapons through their details, their tree of points, their accessories and
 * into battle. The first scenario spends points, turns a switch on and changes an accessory, then
 * looks for the effects in a level. The second equips a role with the best of everything and
 * compares the page's hit points with the battle's. The third checks the ends of the weapon strip
 * and that points come back. Small panels opened from the tree are closed by a tap at
 * BesideThePanel before the next entry is tapped.
 */
using BattleField;
using Server;
using Zelmir;
using static Game.Tests.Wardrobe;

namespace Game.Tests;

public sealed class PremiumWeaponTests
{
    private const int Stars = 1011;
    /// <summary>
    /// Fits the knife's grip, unlike the BellCharm, which is granted as well to show that the list
    /// of offers leaves it out.
    /// </summary>
    private const int SpringGrip = 502;
    private const int BellCharm = 505;
    private const int Grip = 1;

    /// <summary>
    /// A screen position outside the small panels; a tap there closes the open one.
    /// </summary>
    private static readonly Vector2 BesideThePanel = new(20, 700);

    [Fact]
    public void PointsASwitchAndAnAccessoryChangeHowItFights()
    {
        using var game = Open(c =>
        {
            c.Stock();
            c.Grant.Weapon(StarKnife);
            c.Grant.Item(SpringGrip, 2);
            c.Grant.Item(BellCharm, 1);
        });
        game.TapCell<UISlotWeapons>(StarKnife);
        // Each level brings one point, so two levels allow two taps on plus, after which that
        // button is off though the entry takes 6.
        game.Tap("btnLevelUp");
        game.Tap("btnLevelUp");
        game.Picture("premium");
        game.Tap("btnRmbParam");
        var tree = game.Window<UIRMBWeaponPop>();
        game.Picture("tree");
        // The white bar must be partly filled, at least 100 away from empty and from full.
        Assert.InRange(tree.rectWhite.Height, 100, tree.rectGray.Height - 100);
        Assert.False(game.Find<OneWeaponParam>(entry => entry.texName.Text == "重击").btn.Interactable);

        game.Tap("繁星");
        var points = game.Find<UIAddPointPop>();
        Assert.False(points.btnReduce.Interactable);
        game.Tap(points.btnPlus);
        game.Tap(points.btnPlus);
        Assert.False(points.btnPlus.Interactable);
        game.Picture("points");
        game.Tap(BesideThePanel);
        game.Expect("2/6");

        game.Tap("彗星");
        game.Tap("btnSwitch");
        game.Picture("switch");
        game.Tap(BesideThePanel);

        game.Tap("橡木握柄");
        var offers = game.Find<UIAccessoriesPop>().content.GetAllInChildren<OneAccessory>();
        // The test grants no 501: the one offered is the grip already on the knife. The two
        // SpringGrips come from the test.
        Assert.Equal([(501, "1"), (SpringGrip, "2")], offers.Select(offer => (offer.accessoriesId, offer.texAmount.Text)));
        game.Tap(offers[1]);
        game.Expect("冷却时间缩短20%");
        game.Picture("accessories");
        game.Tap(BesideThePanel);
        game.ClosePop<UIRMBWeaponPop>();
        game.Tap("装配", game.Window<UIWeaponMessagePop>());
        Assert.Single(game.Requests<WeaponBag_Put>());

        var knife = game.FightAfterLogin().weapons.Single(weapon => weapon.model.id == StarKnife);
        // The shorter cooldown is read from the model in battle, so the accessory was saved and
        // takes effect after a new login.
        Assert.True(knife.model.coolDown < knife.model.config.coolDown);
        game.RunUntil(() => Comets() > 0);
        // Waiting stops at the first comet, so finding three shows that they are launched
        // together.
        Assert.Equal(3, Comets());
        game.Picture("comets");

        static int Comets() => Scenes.FindAll<BulletState>().Count(bullet => bullet.model.config.name == "彗星");
    }

    [Fact]
    public void EveryWeaponShowsItsDetailsAndTheBestOfEverythingWinsALevel()
    {
        using var game = Open(c =>
        {
            var bag = c.Role.curWeaponBag = c.Grant.WeaponBag(3).key;
            foreach (var (index, id) in new[] { StarKnife, GoldPeeler, StarKnife, GoldPeeler, Knife, Peeler }.Index())
            {
                var (weapon, growth) = (c.Grant.Weapon(id, 10), c.Tables.WeaponData.map[id]);
                // The number of level effects is the highest level of an entry, so each entry is
                // filled up.
                growth.developParams.ForEach(p => weapon.develop[p] = c.Tables.WeaponDevelopParams.map[p].levelEffect.Count);
                // Better accessories by pairs of holes: index 0 and 1 add 1, index 2 and 3 add 2.
                // The keys are copied to a list because the loop writes to the same dictionary.
                weapon.accessories.Keys.ToList().ForEach(slot => weapon.accessories[slot] += 1 + (index / 2));
                WeaponBagRules.Put(c, new() { bagKey = bag, hole = index + 1, key = weapon.key });
            }

            Array.ForEach([103, 201, 303, 404, 504], id => EquipRules.Wear(c, new() { key = c.Grant.Equipment(id, 10).key }));
            c.Role.usingFood.AddRange(c.Tables.Food.list.Select(food => new GDFood { id = food.id, round = 1 }));
            // These weapons stay loose, which is how the loop below finds them: belong2Bag is 0.
            c.Tables.WeaponData.list.Where(row => row.weaponlevel.Count > 1).ToList().ForEach(row => c.Grant.Weapon(row.id));
        });
        foreach (var weapon in game.Role.weapons.Values.Where(weapon => weapon.belong2Bag == 0))
        {
            game.Page.ShowWeaponPop(weapon);
            game.ClosePop<UIWeaponMessagePop>();
        }

        // Read before the fight, because FightAfterLogin restarts the game and the page is gone.
        var shownHp = game.Page.texHp.Text;
        Assert.Equal(shownHp, $"{game.FightAfterLogin().MaxHp}");
        Assert.True(game.FinishLevel());
    }

    [Fact]
    public void TheStripPagesWithoutWrappingAndPointsAreGivenBack()
    {
        using var game = Open(c =>
        {
            var knife = c.Grant.Weapon(StarKnife, 10);
            (knife.develop[Stars], knife.point) = (6, 1);
            // Without its grip the weapon shows the empty slot, which also tells the two weapons
            // apart in the strip.
            c.Grant.Weapon(GoldPeeler).accessories.Remove(Grip);
        });
        game.TapCell<UISlotWeapons>(GoldPeeler);
        game.Tap("btnRmbParam");
        var tree = game.Window<UIRMBWeaponPop>();
        // GoldPeeler is at the end of the strip, so next must stay there; the empty grip proves
        // it. Two taps on last then stop at StarKnife, where wrapping would have returned to
        // GoldPeeler.
        game.Tap("btnNext");
        game.Tap("握柄");
        game.Expect("还没有装上配件");
        game.Tap(BesideThePanel);

        game.Tap("btnLast");
        game.Tap("btnLast");
        game.Run(0.2);
        Assert.Equal((StarKnife, tree.rectGray.Height), (tree.weaponData.id, tree.rectWhite.Height));
        game.Tap("繁星");
        var points = game.Find<UIAddPointPop>();
        // Plus is off because the entry is full at 6, although a point is left to spend.
        Assert.False(points.btnPlus.Interactable);
        game.Tap(points.btnReduce);
        game.Tap(BesideThePanel);
        Assert.Equal("2", tree.texPoint.Text);
        game.Tap(tree.btnReset);
        // Reducing once gives 1 + 1 = 2 free points; the reset adds the remaining 5, which makes
        // 7.
        Assert.Equal("7", tree.texPoint.Text);
        game.Expect("0/6");
    }
}
