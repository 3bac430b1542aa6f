/*
 * Picks, by the reward's type, the table to look in and the ids to look for, then requires a row
 * for each id. Types not listed get no ids and pass unchecked.
 */
namespace Packer;

/// <summary>What a reward gives has its row in the table of its kind, or the server would refuse to grant it.</summary>
public sealed class RewardParamRule : TableRule
{
    protected override void Check(ConfigTables tables, CompiledTables design)
    {
        foreach (var reward in tables.Reward.list)
        {
            // A missing or empty first entry gives the id 0, which is then looked up like any
            // other.
            var first = reward.param.FirstOrDefault() ?? [];
            int[] given = [first.FirstOrDefault()];
            (Action<object, string, int>? RequireRow, IEnumerable<int> Ids) target = reward.type switch
            {
                RewardType.item => (design.RequireRow<Item>, given),
                RewardType.equipment => (design.RequireRow<Equipment>, given),
                RewardType.weapon => (design.RequireRow<Weapon>, given),
                RewardType.weaponBag => (design.RequireRow<WeaponBag>, given),
                RewardType.equipmentRandom => (design.RequireRow<Equipment>, first.Skip(1)),
                RewardType.rewardGroup => (design.RequireRow<Reward>, reward.param.Select(entry => entry.FirstOrDefault())),
                _ => (null, []),
            };
            foreach (var id in target.Ids)
            {
                target.RequireRow?.Invoke(reward, nameof(reward.param), id);
            }
        }
    }
}
