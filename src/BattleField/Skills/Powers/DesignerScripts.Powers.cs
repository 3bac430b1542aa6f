/*
 * Maps a script's name to the PowerScripts method that runs on a power's tick. Names must match
 * exactly, including case, and an entry may hold null, so finding a name does not guarantee a
 * script.
 */
namespace BattleField;

public static partial class DesignerScripts
{
    /// <summary>The scripts that a monster power's row can name.</summary>
    public static class MonsterPowerItemHandler
    {
        public static readonly Dictionary<string, MonsterPowerItemTickFunction?> onTickFunc = new()
        {
            [""] = null,
            ["CloseToExplodePlayer"] = PowerScripts.CloseToExplodePlayer,
            ["FireBulletFromItem"] = PowerScripts.FireBulletFromItem,
            ["KillAllyToAddBuff"] = PowerScripts.KillAllyToAddBuff,
            ["MagnetEffect"] = PowerScripts.MagnetEffect,
            ["CloseToPlayerAndRemoveSelf"] = PowerScripts.CloseToPlayerAndRemoveSelf,
            ["GenerateMonsterToPlayer"] = PowerScripts.GenerateMonsterToPlayer,
        };
    }
}
