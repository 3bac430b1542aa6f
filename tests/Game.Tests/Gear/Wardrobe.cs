using BattleField;
using Server;
using Zelmir;
using UILogic.UIEquipment;

namespace Game.Tests;

/// <summary>The shipped rows that the equipment scenarios use, and the steps that they share.</summary>
internal static class Wardrobe
{
    public const int Bandana = 101;
    public const int Toque = 102;
    public const int Apron = 201;
    public const int Chilli = 402;

    public const int Knife = 1;
    public const int Peeler = 2;
    public const int StarKnife = 101;
    public const int GoldPeeler = 102;

    public const int Whetstone = 101;
    public const int Thread = 102;
    public const int Stardust = 103;

    /// <summary>Boots onto the equipment page of a role that has been given things and has seen all its cards.</summary>
    public static GameDriver Open(Action<RoleContext>? give = null)
    {
        var game = GameDriver.Boot(role => role.UnlockTabs());
        game.OnServer(c =>
        {
            give?.Invoke(c);
            c.Role.card.weapon.Values.ToList().ForEach(card => card.flag = 0);
        });
        game.OpenPage();
        return game;
    }

    public static void Stock(this RoleContext c, int coins = 1_000_000)
    {
        c.Role.coin = coins;
        Array.ForEach([Whetstone, Thread, Stardust], item => c.Grant.Item(item, 500));
    }

    extension(GameDriver game)
    {
        public UIEquipmentMain Page => game.Find<UIEquipmentMain>();

        public void OpenPage()
        {
            game.Tap("装备");
            game.Expect("合成", game.Page);
            game.Run(0.5);
        }

        /// <summary>Taps the page's cell of a thing; the last one, where there are several.</summary>
        public void TapCell<T>(int id) where T : UISlotCommon =>
            game.Tap(game.Page.Node.GetAllInChildren<T>().Last(cell => cell.tid == id));

        public void ClosePop<T>() where T : UIPopWindow
        {
            game.Tap("BtnClose", game.Window<T>());
            game.ExpectClosed<T>();
        }

        public void Picture(string name)
        {
            game.Run(0.6);
            game.Screenshot($"equipment-{name}");
        }

        /// <summary>Logs in anew and begins the first level.</summary>
        public CharStatePlayer FightAfterLogin()
        {
            game.Restart();
            game.BeginLevel(101);
            game.RunUntil(() => game.Battle.SelfPlayer is not null);
            return game.Battle.SelfPlayer!;
        }
    }
}
