/*
 * Supplies a small set of design tables, written as JSON, that Rig and ServerProcess give to the
 * servers they start. Make turns the document into the binary form and loads it through
 * ConfigTables.FromBytes. Rows refer to one another by id, and tests count on exact amounts, so a
 * changed number here can break a test elsewhere.
 */
namespace Server.Tests;

/// <summary>Just enough design data for the server's core.</summary>
public static class SmallTables
{
    /// <summary>
    /// Parsed anew at each access. A task or box names rows of Reward: main task 1 pays reward 2,
    /// an amount of 5, and the daily boxes at 20 and 40 points pay rewards 1, 1 and 2, together 100
    /// + 100 and 5. Item 30 must stay, as it is TestRules.Ticket, which each test purchase grants.
    /// Task 32 names task 31 as its condition.
    /// </summary>
    public static DreeDocument Document => DreeUtils.J2Q("""
        {
          "GlobalConfig": {"recoverEnergyMax": 30, "energyRecoverTime": 300, "energyRecoverCount": 1},
          "PlayerLv": {"1": {"lv": 1, "exp": 10}, "2": {"lv": 2, "exp": 20}, "3": {"lv": 3, "exp": 40}},
          "PayShopItem": {"1": {"id": 1, "goodsId": "pack", "gotDiamond": 60}},
          "Item": {"30": {"id": 30}},
          "MonsterHandbook": {"1": {"id": 1, "type": 1}, "2": {"id": 2, "type": 2}},
          "equipQuality": {"1": {"type": 1}, "2": {"type": 2}},
          "equipment": {
            "11": {"id": 11, "type": 1, "quality": 1, "weight": 1, "mainAttributeType": [31], "baseAdd": 40},
            "12": {"id": 12, "type": 2, "quality": 1, "weight": 1000, "rmb": 1}
          },
          "Weapon": {"1": {"id": 1}, "2": {"id": 2}},
          "WeaponQuality": {"1": {"id": 1, "qualityId": 1}, "2": {"id": 2, "qualityId": 2}},
          "WeaponBag": {"1": {"id": 1, "slots": [5, 6]}},
          "Reward": {
            "1": {"id": 1, "type": 1, "amount": [100]},
            "2": {"id": 2, "type": 2, "amount": [5]},
            "3": {"id": 3, "type": 3, "amount": [2], "param": [[11, 2]]},
            "4": {"id": 4, "type": 4, "amount": [1], "param": [[2]]},
            "5": {"id": 5, "type": 5, "amount": [3], "param": [[30]]},
            "6": {"id": 6, "type": 6, "amount": [15]},
            "7": {"id": 7, "type": 7, "amount": [1], "param": [[2, 2]]},
            "8": {"id": 8, "type": 8, "amount": [1], "param": [[1]]},
            "9": {"id": 9, "type": 9, "amount": [1], "param": [[1], [2, 3], [5, 1], [6, 0]]},
            "10": {"id": 10, "type": 10, "amount": [35]},
            "11": {"id": 11, "type": 1, "amount": [4, 6]},
            "9999": {"id": 9999, "type": 9, "amount": [1], "param": [[1]]}
          },
          "Task": {
            "1": {"id": 1, "showType": 4, "type": 3, "amount": 1, "param": [101], "reward": [2]},
            "2": {"id": 2, "showType": 4, "type": 3, "amount": 1, "param": [102]},
            "11": {"id": 11, "showType": 1, "type": 12, "amount": 1, "point": 20},
            "12": {"id": 12, "showType": 1, "type": 21, "amount": 50, "point": 20},
            "21": {"id": 21, "showType": 2, "type": 12, "amount": 5},
            "31": {"id": 31, "showType": 3, "type": 4, "amount": 5},
            "32": {"id": 32, "showType": 3, "type": 4, "amount": 8, "condition": 31}
          },
          "DailyTask": {
            "1": {"id": 1, "point": 20, "reward": [1]},
            "2": {"id": 2, "point": 40, "reward": [1, 2]},
            "3": {"id": 3, "point": 80, "reward": [2]}
          }
        }
        """).AsDocument!;

    /// <summary>
    /// Builds separate tables for each call, so a test may decode other rows into its server's
    /// tables without touching those of another rig.
    /// </summary>
    public static ConfigTables Make() => ConfigTables.FromBytes(DreeUtils.Q2D(Document));
}
