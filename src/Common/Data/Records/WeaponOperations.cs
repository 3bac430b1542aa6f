/*
 * Works out merging, levelling, fight capacity and point spending for an owned weapon from its
 * design rows. Merging and the level cap depend on the weapon's quality step, which is found by
 * quality together with whether the weapon is paid. StepOf throws where GetQualityConfig would
 * give null. The methods only answer questions; they spend no coins, items or points.
 */
namespace Common;

/// <summary>What the design tables say about an owned weapon.</summary>
public static class WeaponOperations
{
    extension(GDWeapon weapon)
    {
        public Weapon? GetConfig() => Configs.Weapon.GetById(weapon.id);

        public WeaponData? GetWeaponDataConfig() => Configs.WeaponData.GetById(weapon.id);

        /// <summary>The step of a quality for this weapon, paid or not; -1 stands for the weapon's own quality.</summary>
        public WeaponQuality? GetQualityConfig(int needQuality = -1)
        {
            var quality = needQuality == -1 ? weapon.quality : needQuality;
            var paid = IsPaid(weapon) ? 1 : 0;
            return Configs.WeaponQuality.list.Find(step => step.isRMBWeapon == paid && step.qualityId == quality);
        }

        public bool CanCompound(GDWeapon material)
        {
            var step = StepOf(weapon);
            // A cost in the same weapon goes before a cost in the same quality. With
            // sameWeaponIdCost 2 the material must share this weapon's id; with 0 there and
            // sameWeaponQualityCost 3 another id of that quality will do; with both 0 nothing
            // merges.
            return material.quality == step.qualityId
                && (step.sameWeaponIdCost != 0 ? material.id == weapon.id : step.sameWeaponQualityCost != 0);
        }

        public bool MaxQualityLevel() => StepOf(weapon) is { sameWeaponIdCost: 0, sameWeaponQualityCost: 0 };

        public bool CanLevelUp()
        {
            if (weapon.lv >= StepOf(weapon).maxLevel)
            {
                return false;
            }

            // The row is that of the current level, so the step from 4 to 5 is priced by row 4.
            var cost = Configs.WeaponLvlUpCost.map[weapon.lv];
            var (coins, items) = IsPaid(weapon) ? (cost.coinRMB, cost.itemRMB) : (cost.coin, cost.item);
            var data = DataManager.Instance;
            return data.IsCoinEnough(coins) && items.All(item => data.IsItemEnough(item.Key, item.Value));
        }

        public int GetFightCapacity()
        {
            var row = Configs.Weapon.map[weapon.id];
            return row.fightCapacity + row.fightCapacityLv * weapon.lv;
        }

        /// <summary>Whether there is a point to spend and an unlocked parameter with room for it.</summary>
        public bool HaveUsablePoint() =>
            weapon.GetWeaponDataConfig() is { } data && data.developParams.Sum(id => RoomIn(weapon, id)) != 0 && weapon.point > 0;
    }

    private static bool IsPaid(GDWeapon weapon) => weapon.GetConfig() is { rmb: > 0 };

    private static WeaponQuality StepOf(GDWeapon weapon) =>
        weapon.GetQualityConfig() ?? throw new KeyNotFoundException($"No WeaponQuality row for quality {weapon.quality}.");

    private static int RoomIn(GDWeapon weapon, int parameterId)
    {
        // Only the first entry counts. If it is quality 3 with limit 5, a weapon of quality 3 with
        // 2 points in the parameter has room for 3, and one of quality 2 has room for 0.
        var (limitQuality, limit) = Configs.WeaponDevelopParams.map[parameterId].qualityLimit.GetAt(0);
        return weapon.quality >= limitQuality ? limit - weapon.develop.GetValueOrDefault(parameterId) : 0;
    }
}
