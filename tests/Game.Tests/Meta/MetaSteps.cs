/*
 * Gathers the boot, navigation and closing steps that several test classes need, mostly as
 * extension methods on GameDriver. The methods that open something return the window or view they
 * reached, so that a test can go on from there. They fail at once when a step does not lead where
 * it should.
 */
using Zelmir;

namespace Game.Tests;

/// <summary>The steps that the scenarios of the shop and of the menu's windows share.</summary>
internal static class MetaSteps
{
    public static readonly TimeSpan Day = TimeSpan.FromDays(1);

    private static readonly FunctionType[] ShopFunctions =
        [FunctionType.shop, FunctionType.purpleBox, FunctionType.superBox, FunctionType.gmShop];

    /// <summary>Boots a player for whom the whole shop is open.</summary>
    public static GameDriver BootShopper(long diamonds = 0, Action<GDRole>? more = null) => GameDriver.Boot(role =>
    {
        role.diamond = diamonds;
        foreach (var function in ShopFunctions)
        {
            role.functionUnlock[(int)function] = true;
        }

        more?.Invoke(role);
    });

    public static int Dot(ERedDot dot) => RedDotManager.Instance.GetOrCreateNode(dot).Value;

    extension(GameDriver game)
    {
        public T OpenFromMenu<T>(string entry)
            where T : UIPopWindow
        {
            game.Tap(MainUIZelmir.Instance.btnMenu);
            // The entry is looked for inside the menu window only, so the same text elsewhere on
            // the screen cannot be tapped by mistake.
            game.Tap(entry, game.Window<UIMenuListPop>());
            return game.Window<T>();
        }

        public MainUIShop OpenShop(string? tab = null)
        {
            game.Tap(MainUIZelmir.Instance.btnGroup.items[0]);
            var shop = game.Find<MainUIShop>();
            // The shop gets two steps to build its content, and two more after a change of tab; a
            // search made earlier could miss cells.
            game.Step(2);
            if (tab is not null)
            {
                game.Tap(tab, shop.tabBtnGroup);
                game.Step(2);
            }

            return shop;
        }

        public void Close<T>()
            where T : UIPopWindow
        {
            game.Tap(game.Window<T>().BtnClose!);
            game.ExpectClosed<T>();
        }

        /// <summary>Waits for the reward pop-up, closes it, and gives the amounts that it showed.</summary>
        public List<string> TakeRewards(string? screenshot = null)
        {
            var pop = game.Window<UIPopReward>();
            game.Run(1.5);
            if (screenshot is not null)
            {
                game.Screenshot(screenshot);
            }

            // The amounts have to be read before the tap, which closes the window that holds them.
            var amounts = game.Texts(pop.content);
            game.Tap(new Vector2(375, 200));
            game.ExpectClosed<UIPopReward>();
            return amounts;
        }
    }
}
