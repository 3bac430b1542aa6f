/*
 * Numbers the places whose dots form a tree; RedDot rows refer to these values by id and type, so
 * renumbering a member requires changing the table's data too.
 */
namespace Config;

/// <summary>The places that can show a red dot.</summary>
public enum ERedDot
{
    root = 1,
    mainTask = 2,
    dailyTask = 3,
    weekTask = 4,
    achievement = 5,
    mainSignIn = 6,
    signIn = 7,
    againSignIn = 8,
    equipment = 9,
    compound = 10,
    lvlUpHead = 11,
    lvlUpCloth = 12,
    lvlUpShoe = 13,
    lvlUpAmulet = 14,
    lvlUpRing = 15,
    mainMenu = 16,
    handbook = 17,
    weaponBag = 18,
    weapon = 19,
    weaponInBag = 20,
    shop = 21,
    handbookMonster = 22,
    handbookPower = 23,
    equipShop = 24,
    gmShop = 25,
    mail = 26,
    firstCharge = 27,
}
