/*
 * Handles the requests that level a weapon, spread its points and change its accessories. Upgrade
 * pays for a level and adds points; Point moves them between weapon.point and the levels in
 * weapon.develop. Reset and PointReset both gather spent points through TakeBackPoints, but Reset
 * then discards them along with the levels.
 */
namespace Server;

/// <summary>A weapon's levels, the points that they bring, and its accessories.</summary>
public sealed class WeaponRules : Rules
{
    public static void Upgrade(RoleContext c, Weapon_Upgrade request)
    {
        var weapon = c.Weapon(request.key);
        // The cap belongs to the current quality step, so merging to a higher step can raise it.
        Require(weapon.lv < c.StepOf(weapon).maxLevel, "武器已达到最大等级");
        var (coins, items) = c.LevelCostOf(weapon, weapon.lv);
        c.Spend.Coins(coins);
        c.Spend.Items(items);
        weapon.lv++;
        weapon.point += c.GrowthOf(weapon).levelPoint;
        c.Tasks.Count(TaskType.levelupEquipment);
    }

    /// <summary>The points go with the levels that brought them, spent or not.</summary>
    public static List<GDRewardItem> Reset(RoleContext c, Weapon_Reset request)
    {
        var weapon = c.Weapon(request.key);
        c.RefundLevels(weapon);
        // Empties the point-bought entries of develop; the points that this returns are wiped by
        // the next line.
        TakeBackPoints(c, weapon);
        weapon.point = 0;
        return c.Granted;
    }

    /// <summary>Spends points or takes them back. A switch costs nothing, and is flipped by the number 0.</summary>
    public static void Point(RoleContext c, Weapon_Point request)
    {
        var weapon = c.Weapon(request.key);
        Require(c.GrowthOf(weapon).developParams.Contains(request.id), "参数不存在");
        var row = c.Tables.WeaponDevelopParams.map[request.id];
        Require(weapon.quality >= row.unlockQuality, "品质不足");
        // A switch must come with 0 and any other parameter with a non-zero number.
        Require(IsSwitch(row) == (request.num == 0), "数量错误");
        var level = weapon.develop.GetValueOrDefault(row.id);
        if (IsSwitch(row))
        {
            weapon.develop[row.id] = level > 0 ? 0 : 1;
            return;
        }

        Require(request.num <= weapon.point, "点数不足");
        // With level 2 and a limit of 5, the number may run from -2 to 3. A negative one lowers
        // the level, and the subtraction below hands the points back.
        Require(request.num >= -level && request.num <= row.qualityLimit[row.unlockQuality] - level, "数量错误");
        weapon.develop[row.id] = level + request.num;
        weapon.point -= request.num;
        c.Tasks.Count(TaskType.changeWeaponPoint);
    }

    public static void PointReset(RoleContext c, Weapon_PointReset request) => TakeBackPoints(c, c.Weapon(request.key));

    /// <summary>Swaps the fitted accessory for one from the role's items.</summary>
    public static void Accessory(RoleContext c, Weapon_Accessory request)
    {
        var weapon = c.Weapon(request.weaponKey);
        Require(c.GrowthOf(weapon).weaponAccessoriesSlot.TryGetValue(request.pos, out var unlockStep), "槽位不存在");
        Require(weapon.quality >= unlockStep, "品质不足");
        Require(c.Tables.WeaponAccessories.GetById(request.itemId)?.slot.Contains(request.pos) == true, "配件不匹配");
        if (weapon.accessories.TryGetValue(request.pos, out var fitted))
        {
            // Giving the old one back before spending lets a request name the accessory that is
            // already fitted, even with no spare among the items.
            c.Grant.Item(fitted, 1);
        }

        c.Spend.Item(request.itemId, 1);
        weapon.accessories[request.pos] = request.itemId;
    }

    private static bool IsSwitch(WeaponDevelopParams? row) => row?.isSwitchParam == 1;

    private static void TakeBackPoints(RoleContext c, GDWeapon weapon)
    {
        var rows = c.Tables.WeaponDevelopParams;
        // Switches cost no points and keep their setting. The list is copied because the loop
        // removes entries.
        foreach (var (id, level) in weapon.develop.Where(spent => !IsSwitch(rows.GetById(spent.Key))).ToList())
        {
            weapon.point += level;
            weapon.develop.Remove(id);
        }
    }
}
