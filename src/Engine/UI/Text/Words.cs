using System.Collections.Frozen;

namespace Engine;

/// <summary>
/// Words of the game's texts that a line never parts. Chinese has no spaces, so a line may end after any character;
/// within one of these it ends before the word or after it, as a reader expects.
/// </summary>
internal static class Words
{
    private static readonly string[] Kept =
    [
        "部分", "日志", "损坏", "舍去", "开始", "重新", "启动", "存档", "备份", "退出", "确定", "取消", "领取", "奖励", "兑换",
        "装备", "碎片", "复仇", "升级", "合成", "分解", "卸下", "装配", "购买", "广告", "分数", "游戏", "设置", "任务", "签到",
        "邮件", "图鉴", "厨具", "商店", "活动", "跳过", "继续", "关闭", "放弃", "挑战", "胜利", "失败", "营地", "金矿",
        "钻石矿", "产出", "钓鱼", "跳一跳",
    ];

    /// <summary>The kept words by their first letter, longest first.</summary>
    private static readonly FrozenDictionary<int, int[][]> ByFirst = Kept
        .Select(word => word.EnumerateRunes().Select(rune => rune.Value).ToArray())
        .GroupBy(word => word[0])
        .ToFrozenDictionary(group => group.Key, group => group.OrderByDescending(word => word.Length).ToArray());

    /// <summary>Marks each letter that a kept word joins to the one before it. It allocates nothing: labels that change every frame call it.</summary>
    public static void MarkJoins(List<TextBlock.Letter> letters, List<bool> joined)
    {
        joined.Clear();
        for (var i = 0; i < letters.Count; i++)
        {
            joined.Add(false);
        }

        for (var i = 0; i < letters.Count; i++)
        {
            if (ByFirst.TryGetValue(letters[i].Glyph.Letter, out var words) && LongestAt(letters, i, words) is > 1 and var length)
            {
                for (var k = 1; k < length; k++)
                {
                    joined[i + k] = true;
                }

                i += length - 1;
            }
        }
    }

    /// <summary>The length of the longest of the words that stands at the letter, or 0.</summary>
    private static int LongestAt(List<TextBlock.Letter> letters, int at, int[][] words)
    {
        foreach (var word in words)
        {
            var k = 0;
            while (k < word.Length && at + k < letters.Count && letters[at + k].Glyph.Letter == word[k])
            {
                k++;
            }

            if (k == word.Length)
            {
                return k;
            }
        }

        return 0;
    }
}
