/*
 * Carries one attempt from loading to its result, with isGameActive as the switch that scoring and
 * the ball obey. Started dresses the ball, launches the course and announces JumpLoaded; a
 * JumpBegin event then makes StartGame ask the service for entry, and its consent leads to
 * StartGameProcess. GameOver closes the run and sends JumpOver, and OnPlayerRevived can open it
 * again with the score kept. The outside sends its wishes as events, which are heard only between
 * Enabled and Disabled.
 */
namespace Jump;

public enum DeathReason { Falling, Spikes, Mob, ChalangeRule }

/// <summary>Runs one attempt at the jump game. It talks to the entry panel through events alone.</summary>
public sealed class JumpGameController : Component
{
    private const int SkinId = 6;
    private const int LeastMarkedScore = 3;
    private const float ClearCutoff = 10000;
    private const float MuffledCutoff = 450;
    private const float MuffleTime = 0.3f;

    public static JumpGameController instance = null!;
    /// <summary>
    /// Static, so the choice that RestartGame stores here outlives this component.
    /// </summary>
    public static bool showMenu = true;

    public float brakovScreamChance = 0.01f;

    private readonly AudioPlayer?[] customMusicCases = new AudioPlayer?[2];
    private ReferenceController referenceController = null!;
    private AudioClip? gameOverSound;
    private bool skipedFirstHitScoreIncreasing;

    public bool isGameActive { get; private set; }
    public bool startWith0 { get; private set; } = true;
    public int maxScore { get; private set; }
    public int levelId { get; private set; }
    public DeathReason lastDeathReson { get; private set; }
    public ScorePointer? playerHighscorePointer { get; private set; }
    public int CurrentScore { get; set; }
    public StoreProduct CurentCharacter { get; set; } = null!;

    private static EventDispatcher Events => EventDispatcher.Instance;

    public static ScorePointer DisplayFriendsHighScore(int score, string nickName)
    {
        var pointer = JumpPools.Take("ScorePointer", default).Require<ScorePointer>();
        pointer.Initialize(nickName, score);
        return pointer;
    }

    public async Task StartGame()
    {
        // The level id is the one last stored by OnJumpSetMaxScore, so that event has to come
        // before JumpBegin. A refusal shows its message and leaves the run inactive.
        var reply = await ActivityService.JumpEnter(new Activity_JumpEnter { levelId = levelId });
        if (reply.code != 0)
        {
            UIManager.Instance.ShowTips(reply.error);
        }
        else if (this.Exists())
        {
            // A reply without data counts as a start from 0. The score must be set before
            // startWith0 is worked out from it.
            CurrentScore = reply.GetData()?.startScore ?? 0;
            startWith0 = CurrentScore == 0;
            StartGameProcess();
        }
    }

    public void StartGameProcess()
    {
        (isGameActive, showMenu) = (true, true);
        referenceController.uiController.ShowGameUI();
        referenceController.jumpPlayerController.SimulateFirstTap();
        CameraController.OnGameStarted();
    }

    public void AddScorePoints(int pointsAmount)
    {
        if (!isGameActive)
        {
            return;
        }

        // The opening dive is the game's, not the player's.
        CurrentScore += skipedFirstHitScoreIncreasing ? pointsAmount : 0;
        skipedFirstHitScoreIncreasing = true;
        // Listeners get the total and the amount passed in, even when it was not added: starting
        // from 5, a first call with 2 sends (5, 2) and a second sends (7, 2).
        Events.DispatchEvent(EventType.JumpScore, CurrentScore, pointsAmount);
    }

    public void GameOver(DeathReason deathReason)
    {
        // The sound comes before the test, so it plays even when no run is active.
        JumpAudio.Play(Rng.Value <= brakovScreamChance ? JumpAudio.instance.brakovScream : gameOverSound);
        // Lets a run end once: a second death changes neither the reason nor the score sent. The
        // flag is already down when listeners of JumpOver are called.
        if (isGameActive)
        {
            (lastDeathReson, isGameActive) = (deathReason, false);
            Events.DispatchEvent(EventType.JumpOver, CurrentScore);
        }
    }

    /// <summary>
    /// The score and the first-hit flag stay as they were, so points count from the first hit after
    /// a revival.
    /// </summary>
    public void OnPlayerRevived()
    {
        isGameActive = true;
        referenceController.uiController.ShowGameUI();
    }

    public Task RestartGame(bool showMenuAfterRestart)
    {
        showMenu = showMenuAfterRestart;
        // The run is stopped and the pause lifted before the others hear that the scene is going
        // and the reload begins.
        JumpQuit();
        Events.DispatchEvent(EventType.JumpLoaded, false);
        return JumpInit.instance.Reload();
    }

    public bool IsPauseAllowed() => !isGameActive;

    /// <summary>Reports the run and shows the scene's own result panel, for a host that has none.</summary>
    public async Task ShowGameOverPanel(int finalScore)
    {
        var reply = await ActivityService.JumpFinish(new Activity_JumpFinish { score = finalScore });
        if (reply.code != 0)
        {
            LogUtil.LogError("跳一跳结算失败, err:" + reply.error);
            UIManager.Instance.ShowTips(reply.error);
        }
        else if (this.Exists())
        {
            // Equalling the old best is no record: with a maxScore of 10, a final score of 10
            // gives false and 11 gives true.
            var (ui, isRecord) = (referenceController.uiController, maxScore < finalScore);
            // Continuing is offered only for a run that began at 0.
            ui.continueButton.Active = startWith0;
            ui.ShowGameOverPanel(finalScore, isRecord ? CurrentScore : maxScore, isRecord, reply.GetData()?.items);
        }
    }

    public void RunHighscorePointerAnimation() => playerHighscorePointer?.RunPassedAnimation();

    public void MusicControl()
    {
        AudioMixer.Main.LowPassCutoff = ClearCutoff;
        customMusicCases[0] = JumpAudio.instance.PlayRandomMusic(loop: false);
    }

    /// <summary>
    /// Both sweeps start from a fixed end and not from the present cutoff, so the filter should be
    /// at that end when one is called.
    /// </summary>
    public void EnableLowpassMusicEffect() => SweepLowpass(ClearCutoff, MuffledCutoff);

    public void DisableLowpassMusicEffect() => SweepLowpass(MuffledCutoff, ClearCutoff);

    protected override void Created()
    {
        (instance, referenceController) = (this, ReferenceController.instance);
        Clock.Scale = 1;
    }

    protected override void Enabled()
    {
        // Each registration here needs its twin in Disabled with the same method, or this
        // component would still be called after it is switched off.
        referenceController.pause.AutoUnpause.Add(IsPauseAllowed);
        Events.AddListener(EventType.JumpQuit, JumpQuit);
        Events.AddListener(EventType.JumpPause, JumpPause);
        Events.AddListener<bool>(EventType.JumpBegin, OnGameBegin);
        Events.AddListener<int, int>(EventType.JumpSetMaxScore, OnJumpSetMaxScore);
    }

    protected override void Disabled()
    {
        referenceController.pause.AutoUnpause.Remove(IsPauseAllowed);
        Events.RemoveListener(EventType.JumpQuit, JumpQuit);
        Events.RemoveListener(EventType.JumpPause, JumpPause);
        Events.RemoveListener<bool>(EventType.JumpBegin, OnGameBegin);
        Events.RemoveListener<int, int>(EventType.JumpSetMaxScore, OnJumpSetMaxScore);
    }

    protected override void Started()
    {
        CurentCharacter =
            referenceController.store.GetProduct(SkinId) ?? throw new InvalidOperationException("The skin is missing.");
        // The skin must be known before the sound, which falls back to the default when the skin
        // has none. JumpLoaded goes out last, when the first columns already stand.
        referenceController.jumpPlayerController.InitiazeSkin(CurentCharacter, true);
        gameOverSound = CurentCharacter.gameOverSound ?? JumpAudio.instance.defaultGameOverSound;
        referenceController.spawnController.LaunchOnInfiniteMode();
        Events.DispatchEvent(EventType.JumpLoaded, true);
    }

    private void SweepLowpass(float from, float to) =>
        Tweens.Number(this, from, to, MuffleTime, cutoff => AudioMixer.Main.LowPassCutoff = cutoff, Ease.Linear);

    /// <summary>
    /// Nobody awaits an event handler, so the task is let go; false restarts with the menu shown.
    /// </summary>
    private void OnGameBegin(bool start) => (start ? StartGame() : RestartGame(true)).Forget();

    private void OnJumpSetMaxScore(int gateId, int best)
    {
        (levelId, maxScore) = (gateId, best);
        // A best of 2 gets no marker on the course, a best of 3 does.
        if (best >= LeastMarkedScore)
        {
            playerHighscorePointer = DisplayFriendsHighScore(best, JumpWords.Get("gameplay.you"));
        }
    }

    private void JumpQuit()
    {
        // Cleared directly and not through GameOver, so quitting sends no JumpOver and plays no
        // sound.
        isGameActive = false;
        referenceController.spawnController.Active = false;
        referenceController.pause.Set(false);
        JumpAudio.instance.ReleaseStreams();
    }

    private void JumpPause() => referenceController.pause.Set(!referenceController.pause.IsPaused);
}
