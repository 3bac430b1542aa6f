/*
 * Looks up display texts by key; an unknown key comes back unchanged, so it shows on screen
 * itself.
 */
namespace Jump;

/// <summary>The jump game's texts, by key.</summary>
public static class JumpWords
{
    public static string Get(string key) => key switch
    {
        "gameplay.you" => "你的纪录",
        "gameplay.amazing" => "太棒了!",
        "gameplay.combo" => "连击 x",
        "gameplay.highscore" => "最高分",
        "gameplay.highscore.new" => "新纪录!",
        _ => key,
    };
}
