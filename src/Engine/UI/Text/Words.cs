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

    /// <summary>Marks each letter that a kept word joins to the one before it.</summary>
    public static void MarkJoins(IReadOnlyList<int> letters, List<bool> joined)
    {
        joined.Clear();
        joined.AddRange(Enumerable.Repeat(false, letters.Count));
        for (var i = 0; i < letters.Count; i++)
        {
            if (ByFirst.TryGetValue(letters[i], out var words) && words.FirstOrDefault(word => StartsAt(letters, i, word)) is { } word)
            {
                for (var k = 1; k < word.Length; k++)
                {
                    joined[i + k] = true;
                }

                i += word.Length - 1;
            }
        }
    }

    private static bool StartsAt(IReadOnlyList<int> letters, int at, int[] word)
    {
        if (at + word.Length > letters.Count)
        {
            return false;
        }

        for (var k = 0; k < word.Length; k++)
        {
            if (letters[at + k] != word[k])
            {
                return false;
            }
        }

        return true;
    }
}
