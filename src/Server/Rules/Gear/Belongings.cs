/*
 * Looks up a role's gear and its config rows for the gear rules, and changes the two records that
 * tie gear to its place. A worn piece is recorded as planId on the piece and equipKey on its hole;
 * a packed weapon as belong2Bag on the weapon and a value in the bag's hole. TakeOff and TakeOut
 * clear both sides, so they must run before a piece or weapon is removed from the role, or the
 * hole would keep a dead key.
 */
namespace Server;

/// <summary>Finds a role's gear with its rows, and keeps both ends of "worn" and "in a bag" in step.</summary>
internal static class Belongings
{
    extension(RoleContext c)
    {
        public GDEquipment Piece(long key) => c.Role.equipments.GetValueOrDefault(key) ?? throw new Refusal("装备不存在");

        public GDWeapon Weapon(long key) => c.Role.weapons.GetValueOrDefault(key) ?? throw new Refusal("武器不存在");

        public GDWeaponBag Bag(long key) => c.Role.weaponBags.GetValueOrDefault(key) ?? throw new Refusal("武器包不存在");

        public Equipment RowOf(GDEquipment piece) => c.Tables.Equipment.GetById(piece.id) ?? throw new Refusal("装备不存在");

        public Weapon RowOf(GDWeapon weapon) => c.Tables.Weapon.GetById(weapon.id) ?? throw new Refusal("武器不存在");

        public WeaponData GrowthOf(GDWeapon weapon) => c.Tables.WeaponData.GetById(weapon.id) ?? new WeaponData();

        public GDEquipHoleInfo HoleOf(GDEquipment piece) => c.Role.equipHole.equip[(EMEquipPart)c.RowOf(piece).type];

        // A positive rmb price selects the steps with isRMBWeapon 1, otherwise those with 0, so
        // the same quality number can name two different steps.
        public WeaponQuality StepOf(GDWeapon weapon)
        {
            var paid = c.RowOf(weapon).rmb > 0 ? 1 : 0;
            return c.Tables.WeaponQuality.list.Find(step => step.isRMBWeapon == paid && step.qualityId == weapon.quality)
                ?? throw new Refusal("品质不存在");
        }

        /// <summary>What it costs to leave a level.</summary>
        public (int Coins, OrderedDictionary<int, int> Items) LevelCostOf(GDWeapon weapon, int level)
        {
            var cost = c.Tables.WeaponLvlUpCost.GetById(level) ?? throw new Refusal("升级失败");
            return c.RowOf(weapon).rmb > 0 ? (cost.coinRMB, cost.itemRMB) : (cost.coin, cost.item);
        }

        // Walks down one level at a time and pays back the cost of leaving the level below: a
        // weapon at level 3 gets the costs of levels 2 and 1, and ends at 1.
        public void RefundLevels(GDWeapon weapon)
        {
            for (; weapon.lv > 1; weapon.lv--)
            {
                var (coins, items) = c.LevelCostOf(weapon, weapon.lv - 1);
                c.Grant.Coins(coins);
                c.Grant.Items(items);
            }
        }

        public void TakeOff(GDEquipment piece)
        {
            if (piece.planId != 0)
            {
                (c.HoleOf(piece).equipKey, piece.planId) = (0, 0);
            }
        }

        public void TakeOut(GDWeapon weapon)
        {
            if (c.Role.weaponBags.GetValueOrDefault(weapon.belong2Bag) is { } bag)
            {
                // The hole keeps its key and gets the value 0, which WeaponBagRules.Put reads as
                // free.
                bag.hole.Where(hole => hole.Value == weapon.key).ToList().ForEach(hole => bag.hole[hole.Key] = 0);
            }

            weapon.belong2Bag = 0;
        }

        /// <summary>Gives a weapon its abilities, and an accessory in each slot that its quality has just unlocked.</summary>
        public void Furnish(GDWeapon weapon)
        {
            var growth = c.GrowthOf(weapon);
            // TryAdd leaves abilities and accessories that are already there alone, so this can
            // run again after each raise in quality.
            growth.ablity.ForEach(ability => weapon.abilityLevels.TryAdd(ability, 1));
            foreach (var (slot, unlockStep) in growth.weaponAccessoriesSlot)
            {
                var row = c.Tables.WeaponAccessoriesSlot.GetById(slot);
                if (weapon.quality >= unlockStep && row?.rewardAccessories is [var first, ..])
                {
                    weapon.accessories.TryAdd(slot, first);
                }
            }
        }
    }
}
