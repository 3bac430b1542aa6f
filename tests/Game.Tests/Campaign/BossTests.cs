/*
 * Fights the bosses of later chapters in levels that ShortenToBoss cuts down, which has to happen
 * before the level begins. One test wounds each boss and watches the field until all the named
 * attacks have been seen. The other two look at the screen from inside Fight's until condition, so
 * their checks run again and again while the bot plays, and assert on the gathered results
 * afterwards.
 */
using BattleField;

namespace Game.Tests;

public sealed class BossTests
{
    /// <summary>
    /// Serves both as the level time by which all attacks must have been seen and as the player's
    /// immunity, so he outlives the watch.
    /// </summary>
    private const float LongestRounds = 70;

    [Theory]
    [InlineData(203, "菠萝法老", new[] { "菠萝圈", "菠萝雷", "沙旋风", "黄瓜" })]
    [InlineData(303, "冰葡萄女王", new[] { "雪球", "霜冻", "冰锥", "蓝莓" })]
    [InlineData(403, "辣椒魔王", new[] { "烈焰", "余烬", "火球", "泰山压顶", "胡萝卜" })]
    [InlineData(503, "火龙果龙王", new[] { "星屑", "流星", "烈焰", "泰山压顶", "香蕉" })]
    public void AWoundedBossUsesAllItsAttacksAndItsFallGivesItsCard(int levelId, string name, string[] attacks)
    {
        using var game = GameDriver.Boot(role => role.levelInfo.curLevel = levelId);
        var battle = game.Battle;
        game.ShortenToBoss(levelId);
        game.BeginLevel(levelId);
        game.Fight(until: () => battle.mainUI!.bossBloodBar.Node.Active);
        game.Expect(name);
        var boss = battle.mainUI!.bossBloodBar.target!;
        (boss.resource.hp, battle.SelfPlayer!.immuneTime) = (boss.MaxHp * 45 / 100, LongestRounds);

        HashSet<string> unseen = [.. attacks];
        while (unseen.Count > 0)
        {
            // Stops as soon as an attack not yet seen is on the field, or when time is up. Nothing
            // moves before Threats is read again below, so each round strikes at least one name
            // off and the loop ends.
            game.Fight(until: () => battle.levelTime > LongestRounds || Threats(battle).Any(unseen.Contains));
            Assert.True(battle.levelTime <= LongestRounds, $"Never used: {string.Join(' ', unseen)}");
            unseen.ExceptWith(Threats(battle));
            game.Run(0.7);
            // Numbered by the attacks seen so far; two that are first seen together skip a number.
            game.Screenshot($"boss-{levelId}-{attacks.Length - unseen.Count}");
        }

        // One point of health is left to each foe, so the bot's own hits finish the fight and the
        // deaths come about as in play.
        battle.CharList.FindAll(other => other.side == boss.side).ForEach(foe => foe.resource.hp = 1);
        Assert.True(game.FinishLevel());
        Assert.Contains(game.SavedRole.card.monster.Keys, card => Configs.MonsterHandbook.map[card].name == name);
    }

    /// <summary>
    /// A short level's boss comes while the fight's opening banner still stands: its arrival is told once the banner has gone,
    /// rather than written over it.
    /// </summary>
    [Fact]
    public void ABossThatComesUnderTheOpeningBannerIsAnnouncedOnceItHasGone()
    {
        const string Arrival = "冰葡萄女王驾到";
        using var game = GameDriver.Boot(role => role.levelInfo.curLevel = 303);
        var battle = game.Battle;
        game.ShortenToBoss(303);
        game.BeginLevel(303);
        var (bannerSeen, bothSeen, arrivalSeen) = (false, false, false);
        game.Fight(until: () =>
        {
            var (banner, arrival) = (game.Sees("战斗开始"), game.Sees(Arrival));
            if (banner && arrival && !bothSeen)
            {
                game.Screenshot("boss-arrival-under-the-banner");
            }

            (bannerSeen, bothSeen) = (bannerSeen || banner, bothSeen || (banner && arrival));
            // Counts only an arrival seen after the banner has been up and gone, so a boss
            // announced before any banner would not pass.
            arrivalSeen |= arrival && bannerSeen && !banner;
            // The limit of ten seconds lets a missing announcement fail at the assertions instead
            // of keeping the fight going.
            return arrivalSeen || battle.levelTime > 10;
        });

        game.Screenshot("boss-arrival");
        Assert.True(battle.mainUI!.bossBloodBar.Node.Active);
        Assert.Equal((true, false, true), (bannerSeen, bothSeen, arrivalSeen));
    }

    /// <summary>
    /// The boss boasts as it comes, high on the screen: its bubble stays below the clock and the boss bar at the top, and
    /// inside the screen, however high it stands.
    /// </summary>
    [Fact]
    public void ABosssSpeechBubbleStaysBelowTheClockAndTheBossBar()
    {
        using var game = GameDriver.Boot(role => role.levelInfo.curLevel = 303);
        var battle = game.Battle;
        game.ShortenToBoss(303);
        game.BeginLevel(303);
        // Spoken counts sightings, one for each visible bubble at each check, not speeches. The
        // picture at the thirteenth sighting therefore shows a bubble that has stood for a while.
        var (spoken, covering) = (0, new List<string>());
        game.Fight(until: () =>
        {
            var hud = battle.mainUI!;
            Node[] top = [hud.levelMonsterInfoNode, hud.bossBloodBar.Node, hud.bossBloodBar.texName.Node];
            var bubbles = Scenes.FindAll<UIDialogue>().Where(bubble => bubble.Node.ActiveInTree && bubble.tex.Text.Length > 0);
            foreach (var bubble in bubbles)
            {
                if (spoken++ == 12)
                {
                    game.Screenshot("boss-bubble");
                }

                var box = bubble.tex.Node.Parent!.Require<UIRect>().ScreenBounds;
                // Parts of the display that are hidden cannot be covered, so only those active in
                // the tree are compared.
                var under = top.Where(node => node.ActiveInTree && node.Require<UIRect>().ScreenBounds.Overlaps(box))
                    .Select(node => node.Name);
                foreach (var what in box.Max.Y > Display.Height ? under.Append("the screen's top") : under)
                {
                    // A bubble that stays in the wrong place would be found at every check; three
                    // reports and pictures are enough.
                    if (covering.Count < 3)
                    {
                        covering.Add($"\"{bubble.tex.Text}\" at {box} and {what}");
                        game.Screenshot($"boss-bubble-covers-{covering.Count}");
                    }
                }
            }

            return battle.levelTime > 6;
        });

        // Without this, a boss that stays silent would pass, as no bubble could cover anything.
        Assert.True(spoken > 0, "the boss never spoke");
        Assert.Empty(covering);
    }

    /// <summary>
    /// An attack may show as a bullet, an area or a summoned monster, so the names of all three are
    /// pooled. The boss's own name is among them too, but matches none of the attacks.
    /// </summary>
    private static IEnumerable<string> Threats(BattleManager battle) =>
    [
        .. battle.bulletSystem.BulletList.Select(shot => shot.model.config.name),
        .. battle.aoeSystem.AoeList.Select(area => area.model.config.name),
        .. battle.CharList.OfType<CharStateMonster>().Select(monster => monster.monsterConfig.name),
    ];
}
