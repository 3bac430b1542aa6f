/*
 * Runs a round from NewGame to the bomb that ends it. Fruit adds points through Instance, and Bomb
 * calls Explode, which switches off blade and spawner and starts ExplodeSequence. That routine
 * fades to white while time slows to a stop, resets the round behind the white image and fades
 * back in.
 */
namespace Zelmir;

/// <summary>Fruit cutting: keeps the score, and starts over when a bomb is cut.</summary>
public sealed class CutFruitManager : Component
{
    public const string BestScoreKey = "hiscore";

    private const float FadeSeconds = 0.5f;
    private const float WhiteSeconds = 1;

    public required Blade blade;
    public required Spawner spawner;
    public required Label scoreText;
    public required Image fadeImage;

    public static CutFruitManager? Instance { get; private set; }

    public int score
    {
        get;
        private set
        {
            field = value;
            scoreText.Text = $"{value}";
        }
    }

    public void NewGame()
    {
        Clock.Scale = 1;
        Scenes.FindAll<Fruit>().ForEach(fruit => fruit.Node.Destroy());
        Scenes.FindAll<Bomb>().ForEach(bomb => bomb.Node.Destroy());
        blade.IsEnabled = spawner.IsEnabled = true;
        score = 0;
    }

    public void IncreaseScore(int points)
    {
        score += points;
        if (Prefs.Get(BestScoreKey, 0f) < score)
        {
            Prefs.Set(BestScoreKey, (float)score);
        }
    }

    public void Explode()
    {
        blade.IsEnabled = spawner.IsEnabled = false;
        StartRoutine(ExplodeSequence());
    }

    protected override void Created()
    {
        // A second manager removes itself and leaves Instance alone; for the same reason Destroyed
        // clears Instance only if it is its own.
        if (Instance.Exists())
        {
            Node.DestroyNow();
            return;
        }

        Instance = this;
    }

    protected override void Started() => NewGame();

    protected override void Destroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private static IEnumerable<Wait> Fade(Action<float> show)
    {
        // Counts unscaled time, because the first fade brings Clock.Scale down to 0 and scaled
        // time would stall the loop. Frames of 0.2 seconds show 0, 0.4 and 0.8, and the call after
        // the loop makes sure of the final 1.
        for (var elapsed = 0f; elapsed < FadeSeconds; elapsed += Clock.UnscaledDelta)
        {
            show(elapsed / FadeSeconds);
            yield return Wait.Frame;
        }

        show(1);
    }

    private IEnumerable<Wait> ExplodeSequence()
    {
        yield return Wait.For(Fade(t => (fadeImage.Color, Clock.Scale) = (new Color(t, t, t, t), 1 - t)));
        // Real seconds, since the clock stands still until NewGame sets its scale back to 1.
        yield return Wait.RealSeconds(WhiteSeconds);
        NewGame();
        yield return Wait.For(Fade(t => fadeImage.Color = Color.Lerp(Color.White, Color.Clear, t)));
    }
}
