using System.Text;

namespace BattleField;

public partial class BattleManager
{
    /// <summary>What the battle has gathered so far, for debugging.</summary>
    public string DebugBattleStat()
    {
        var text = new StringBuilder($"金币:{data.coin}\n钻石:{data.diamond}\n");
        AppendTally("掉落组", "{0}:{1}\n", data.dicDropGroup);
        AppendTally("击杀怪物", "wave:{0}-{1}\n", data.dicKillWaveMonsters);
        return text.ToString();

        void AppendTally(string title, string line, Dictionary<int, int> tally)
        {
            text.Append(tally.Count > 0 ? $"{title}\n" : "");
            foreach (var (id, amount) in tally)
            {
                text.AppendFormat(line, id, amount);
            }
        }
    }
}
