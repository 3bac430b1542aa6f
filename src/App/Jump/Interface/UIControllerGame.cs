/*
 * Switches between the score panel during a run and the result panel after it. UpdateScoreText
 * passes gains to the ScoreAnimationController and shows the box reached so far. ShowGameOverPanel
 * then either shakes the earned box and goes on to the rewards, or brings up the navigation
 * buttons after a short delay. Boxes are chosen by level and score from the reward configuration.
 */
using Zelmir;

namespace Jump;

/// <summary>The scene's own score and result panels. At a gate the entry panel shows both in their place.</summary>
public sealed class UIControllerGame : Component
{
    private const float ShakeTime = 3;
    private const float ButtonsDelay = 1.5f;

    public required Node gamePanel;
    public required Node gameOverPanel;
    public required Node navigationButtonsPanel;
    public required Node continueButton;
    public required Animator gameOverPanelAnimator;
    public required ScoreAnimationController scoreAnimation;
    public required Label highScoreText;
    public required Label highScoreLableText;
    public required Label finalScoreText;
    public required Image boxImg;
    public required Image rewardBoxImg;

    /// <summary>
    /// Raised by SkipRevive and not lowered again in this class.
    /// </summary>
    public bool reviveSkiped { get; private set; }

    private static JumpGameController Game => ReferenceController.instance.jumpGameController;

    public void ShowGameUI()
    {
        gamePanel.Active = true;
        ShowScoreText();
    }

    public void ShowScoreText() => scoreAnimation.ShowScoreText();

    public void HideScoreText() => scoreAnimation.HideScoreText();

    public void UpdateScoreText(int newScore, int addedPoints)
    {
        scoreAnimation.UpdateScore(newScore, addedPoints);
        ShowBox(boxImg, newScore);
    }

    public void ShowGameOverPanel(int finalScore, int highScore, bool newHighScore, List<GDRewardItem>? items)
    {
        Game.EnableLowpassMusicEffect();
        highScoreLableText.Text = JumpWords.Get(newHighScore ? "gameplay.highscore.new" : "gameplay.highscore");
        (highScoreText.Text, finalScoreText.Text) = ($"{highScore}", $"{finalScore}");
        (gamePanel.Active, gameOverPanel.Active, rewardBoxImg.Node.Active) = (false, true, false);
        // The box image was turned off just above, and ShowBox turns it on only if the score has
        // earned a box, so its result decides which way the panel goes on.
        if (ShowBox(rewardBoxImg, finalScore))
        {
            // The rewards wait for the 3 s of shaking; without a box the buttons come after 1.5 s.
            rewardBoxImg.Node.Shake(new Vector3(140, 60, 0), ShakeTime).Then(() => ShowRewards(items));
        }
        else
        {
            Tweens.Delay(this, ButtonsDelay).Then(() => navigationButtonsPanel.Active = true);
        }

        gameOverPanelAnimator.SetTrigger("openGameOverPanel");
    }

    public void HomeButton()
    {
        // Coins are checked first, so a player without enough stays on the result panel.
        if (DataManager.Instance.EnoughJumpCoin())
        {
            Game.RestartGame(true).Forget();
        }
        else
        {
            LogUtil.LogError("Not enough coins");
        }
    }

    public void SaveStepButton() => SaveScore().Forget();

    public void SkipRevive() => reviveSkiped = true;

    protected override void Created() => boxImg.Node.Active = navigationButtonsPanel.Active = false;

    /// <summary>
    /// Takes the last band whose minimum is reached, so a level's bands must be listed from low to
    /// high: with minimums of 0, 100 and 300, a score of 150 gives the band of 100. No band, or no
    /// quality for it, gives an empty path.
    /// </summary>
    private static string GetScoreQualityBox(int levelId, int score) =>
        Configs.JumpReward.list.FindLast(band => band.mapItemId == levelId && band.minScore <= score) is { } reached
            ? Configs.EquipQuality.GetById(reached.quality)?.jumpBox ?? ""
            : "";

    /// <summary>A box is a template, whose picture is that of its node "Chest".</summary>
    private static bool ShowBox(Image image, int score)
    {
        // A null or empty path leaves the image as it was.
        if (GetScoreQualityBox(Game.levelId, score) is not { Length: > 0 } path)
        {
            return false;
        }

        // The sprite becomes null if any step of this chain gives null, and the image is still
        // turned on.
        image.Sprite = ResourceManager.Instance.LoadWithAssetPath<Node>(path)?.FindDeep("Chest")?.Get<Image>()?.Sprite;
        return image.Node.Active = true;
    }

    private void ShowRewards(List<GDRewardItem>? items)
    {
        (navigationButtonsPanel.Active, gameOverPanel.Active) = (true, false);
        if (items is { Count: > 0 })
        {
            // The result panel is hidden while the rewards are up and returns when they are
            // closed. It may be gone by then, hence the OrNull.
            UICommonReward.Show(items, () => gameOverPanel.OrNull()?.Active = true);
        }
    }

    private async Task SaveScore()
    {
        var reply = await ActivityService.JumpSave(new Activity_JumpSave());
        // Any code but 0 is a failure: the error is logged and shown, and the button stays so that
        // the player can try again.
        if (reply.code != 0)
        {
            LogUtil.LogError("jump save err: " + reply.error);
            UIManager.Instance.ShowTips(reply.error);
        }
        else
        {
            // Hidden only once the server has accepted the save, and the button may have gone
            // during the wait.
            continueButton.OrNull()?.Active = false;
        }
    }
}
