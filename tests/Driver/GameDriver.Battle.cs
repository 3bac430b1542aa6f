using BattleField;
using Zelmir;

namespace Testing;

// Playing a battle as a player would: by the stick and by taps alone.
public sealed partial class GameDriver
{
    private const double ReactionTime = 0.12;
    private const double LongestBattle = 600;
    private const float GentleDeflection = 0.3f;

    /// <summary>Longer than the waves of any level take to come, after which the server believes a win.</summary>
    private const double WavesOfAnyLevel = 120;

    private const double PausedFrame = 0.25;

    private Random? cardPicks;

    public BattleManager Battle => BattleManager.Instance;

    /// <summary>How the player moves in a fight: where to push the stick, and whether to let go of it at once, which dashes.</summary>
    public Func<BattleManager, (Vector2 Way, bool Dashes)> Steering { get; set; } =
        battle => (BattleTactics.ChooseWay(battle), false);

    /// <summary>Whether a level-up's card is taken without reading it, as a newcomer does, instead of the rarest one.</summary>
    public bool PicksCardsBlind { get; set; }

    private Random CardPicks => cardPicks ??= new Random(setup.Seed);

    /// <summary>
    /// Cuts the level down to one monster of its first wave and its last wave, where its boss comes, in the client's tables
    /// and in the server's own copy, which decides when a win can be believed.
    /// </summary>
    public void ShortenToBoss(int levelId)
    {
        var waves = Configs.LevelInfoConfig.map[levelId].waves;
        waves[0]!.totalCount = 1;
        waves.RemoveRange(1, waves.Count - 2);
        OnServer(c =>
        {
            var level = c.Tables.LevelInfoConfig.map[levelId];
            c.Tables.LevelWaveConfig.map[level.c_item_waves[0]].totalCount = 1;
            level.c_item_waves = [level.c_item_waves[0], level.c_item_waves[^1]];
        });
    }

    /// <summary>Pays for the level and enters it from wherever the player stands. The staging has not run yet.</summary>
    public void BeginLevel(int levelId)
    {
        var reply = Await(FightService.Begin(new Fight_Begin { levelId = levelId }));
        if (reply.code != 0)
        {
            throw new InvalidOperationException($"Level {levelId} was refused: {reply.error}");
        }

        World.LoadBattle(BattleModeType.LevelBattle);
    }

    /// <summary>
    /// Wins the level battle under way without fighting it: the battle stands paused for as long as the server needs to believe
    /// the win, and is then won at once.
    /// </summary>
    public void WinLevelAtOnce()
    {
        RunUntil(Battle.IsInBattle);
        Battle.PauseGame();
        for (var waited = 0.0; waited < WavesOfAnyLevel; waited += PausedFrame)
        {
            StepBy(PausedFrame);
        }

        Battle.ResumeGame();
        Battle.DebugWin();
    }

    /// <summary>
    /// Fights the battle that is loading or running until it is decided, or until <paramref name="until"/> holds while it is
    /// not paused. It takes every level-up and box. The result pop-up of a level is left to the caller.
    /// </summary>
    public void Fight(Func<bool>? until = null)
    {
        RunUntil(Battle.IsInBattle);
        while (Battle.IsInBattle() && (Battle.pauseNum > 0 || until?.Invoke() != true))
        {
            if (Battle.levelTime > LongestBattle)
            {
                throw new TimeoutException("The battle does not end.");
            }

            if (!AnswerBattleWindow())
            {
                Move(Steering(Battle));
            }
        }

        LetGoOfStick();
    }

    /// <summary>Fights the level to its end, and closes its result. True for a win.</summary>
    public bool FinishLevel()
    {
        Fight();
        return CloseResult();
    }

    /// <summary>Closes the result of a level that has ended. True for a win.</summary>
    public bool CloseResult()
    {
        var result = Window<UIGameEndPop>();
        var isWon = result.imgSucceed.Active;
        RunUntil(() => result.BtnClose!.Interactable);
        Tap(result.BtnClose!);
        ExpectClosed<UIGameEndPop>();
        return isWon;
    }

    private SceneObject? NextBattleTap(BattleManager battle) => UIManager.Instance.GetTopPopWindow() switch
    {
        null => battle.mainUI?.mouse is { } mascot && mascot.CanTrigger() ? mascot : null,
        { m_IsShowOver: false } or { m_IsClose: true } => null,
        BattleLvUpChooseWeaponController choice => choice.items.Where(card => card.Node.Active)
            .MinBy(card => battle.data.GetWeaponLvUpBuffs(card.weaponObj!.uniqueID)?.Count ?? 0),
        BattleLvUpController cards => PickCard([.. cards.items.Where(card => card.Node.Active)]),
        UIBattleBoxAniPop box => box.btnConfirm,
        UIBattleBoxPop upgrades => upgrades.btnConfirm,
        var other => throw new InvalidOperationException($"{other.Node.Name} has opened over the battle."),
    };

    private BattleLvUpItemController? PickCard(List<BattleLvUpItemController> cards) =>
        cards.Count == 0 ? null : PicksCardsBlind ? cards[CardPicks.Next(cards.Count)] : cards.MaxBy(card => card.buff!.quality);

    private bool AnswerBattleWindow()
    {
        if (NextBattleTap(Battle) is not null)
        {
            // Letting go takes a few frames, in which the battle may end or a box may open.
            LetGoOfStick();
            if (Battle.IsInBattle() && NextBattleTap(Battle) is { } target)
            {
                Tap(target);
            }
        }
        else if (UIManager.Instance.GetTopPopWindow() is null && Scenes.FindAll<Joystick>().Exists(IsUncovered))
        {
            return false;
        }

        Step();
        return true;
    }

    private void Move((Vector2 Way, bool Dashes) choice)
    {
        if (choice.Dashes)
        {
            // Pushed to the rim and let go of straight away.
            HoldStick(choice.Way.Normalized);
            Step();
            HoldStick(Vector2.Zero);
        }
        else
        {
            HoldStick(choice.Way);
        }

        Run(ReactionTime);
    }

    private void LetGoOfStick()
    {
        if (heldStick.Exists() && heldStick.IsHeld)
        {
            // Straight from the rim to the centre would be a dash.
            HoldStick(heldStick.Direction.Limited(GentleDeflection));
            Step(2);
            HoldStick(Vector2.Zero);
        }

        if (Input.PointerHeld)
        {
            Release();
        }
    }
}
