/*
 * Shows score gains one at a time from a queue. ShowScoreText starts the ShowGains routine, which
 * looks at the queue each frame, and UpdateScore adds to it. HideScoreText lowers
 * isAnimationActive, which ends the routine after the gain in hand and makes UpdateScore ignore
 * new gains.
 */
namespace Jump;

/// <summary>The scene's own score text, which shows one gain after the other.</summary>
public sealed class ScoreAnimationController : Component
{
    public required Label scoreText;
    public required Label additionalScoreText1;
    public required Label additionalScoreText2;
    public float waitTime = 0.5f;
    public float hideTime = 0.12f;
    public float punchScaleTime = 0.2f;

    private readonly Queue<(int NewScore, int AdditionalPoints)> queue = [];
    private Routine? showing;
    private bool isAnimationActive;
    private bool objectsToggle;
    private float timer;
    private int devScore;

    public void ShowScoreText()
    {
        scoreText.TweenAlpha(1, 0.7f, Ease.InQuart);
        isAnimationActive = true;
        // Two routines reading the same queue would show and remove each other's gains.
        showing?.Stop();
        showing = StartRoutine(ShowGains());
    }

    public void HideScoreText()
    {
        scoreText.TweenAlpha(0, 2, Ease.InQuart);
        isAnimationActive = false;
    }

    public void UpdateScore(int newScore, int additionalPoints)
    {
        if (isAnimationActive)
        {
            queue.Enqueue((newScore, additionalPoints));
            // Cuts short the hold of the gain now showing, so that the new one follows without
            // delay.
            timer = 0;
        }
    }

    public void AddScore()
    {
        var added = Rng.Range(1, 4);
        UpdateScore(devScore += added, added);
    }

    private IEnumerable<Wait> ShowGains()
    {
        while (isAnimationActive)
        {
            // The gain stays in the queue while it is shown, so a count of 1 in ShowPoints means
            // that nothing is waiting behind it.
            if (!queue.TryPeek(out var gain))
            {
                yield return Wait.Frame;
                continue;
            }

            scoreText.Text = $"{gain.NewScore}";
            Tweens.Sequence(this)
                .Add(scoreText.Node.TweenScale(1.15f, 0.3f * punchScaleTime, Ease.InCubic))
                .Add(scoreText.Node.TweenScale(1, 0.7f * punchScaleTime, Ease.OutCubic));
            // A gain of 1 only changes the total; it shows no extra text and takes no waiting
            // time.
            if (gain.AdditionalPoints >= 2)
            {
                yield return Wait.For(ShowPoints(gain.AdditionalPoints));
            }

            queue.Dequeue();
        }
    }

    private IEnumerable<Wait> ShowPoints(int points)
    {
        // The two labels take turns, so a gain does not write over the label used just before it.
        objectsToggle = !objectsToggle;
        var text = objectsToggle ? additionalScoreText1 : additionalScoreText2;
        (text.Text, text.Color) = ($"+{points}", text.Color.WithAlpha(0.65f));
        // With three gains queued, the first two are not held at all and only the last stays for
        // waitTime.
        for (timer = queue.Count == 1 ? waitTime : 0; timer > 0; timer -= Clock.Delta)
        {
            yield return Wait.Frame;
        }

        text.TweenAlpha(0, hideTime, Ease.InCubic);
        yield return Wait.Seconds(hideTime);
    }
}
