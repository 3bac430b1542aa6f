/*
 * Plays the jump game through the booted client and server: its panel, payment, set pieces,
 * combos, power-ups and the return to the world. A test starts with AtGate, which boots a prepared
 * role at the gate, then calls Open, which shows the panel and seeds the random numbers, and then
 * taps the begin button or uses Begin, which does both. From there JumpBot plays, or the test
 * places the ball and columns itself and reads the outcome. Run and Ball reach the controllers'
 * static instances, so they are of use only while the game's scene is loaded.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Jump;
using Zelmir;
using ObjectType = Jump.ObjectSpawnSettings.ObjectType;

namespace Game.Tests;

public sealed class JumpGameTests
{
    /// <summary>
    /// Serves as the place to walk to, the level id sent to the server and the key of the role's
    /// jump record.
    /// </summary>
    private const int Gate = 120;

    /// <summary>
    /// Looks the instance up at each use, so no controller is held on to after its scene has gone.
    /// </summary>
    private static JumpGameController Run => JumpGameController.instance;
    private static JumpPlayerController Ball => JumpPlayerController.instance;

    [Fact]
    public void ARunIsPaidForPlayedRewardedAndCarriedOver()
    {
        using var game = AtGate();
        // Read before the panel opens, so that the run's cost and reward can be measured against
        // them.
        var (energy, coins) = (game.Role.energy, game.Role.coin);
        game.Screenshot("jump-gate");
        Open(game);
        game.Screenshot("jump-ready");
        game.Tap("beginBtn");
        Assert.Equal(energy - 2, game.Role.energy);
        // The bot stops at 20 points; from then on nobody taps, and the ball is left to end the
        // run by itself.
        new JumpBot(game).Play(() => Run.CurrentScore >= 20);
        game.Run(0.3);
        game.Screenshot("jump-run");
        game.RunUntil(() => !Run.isGameActive, 90);
        var score = Run.CurrentScore;
        game.Run(1.5);
        game.Screenshot("jump-box");
        game.Expect("获得奖励");
        game.Run(1.5);
        game.Screenshot("jump-reward");
        Assert.Equal(score, Assert.Single(game.Requests<Activity_JumpFinish>()).score);
        Assert.True(game.Role.coin > coins);

        game.Tap("rewardClickZone");
        game.Tap("saveCostBtn");
        game.Expect($"最佳 {score}");
        game.Screenshot("jump-result");
        game.Tap("replayBtn");
        game.Tap("beginBtn");
        // Saving took 10 of the 100 diamonds, and the second run starts from the saved score. The
        // stored start score is back at 0, so the save is used up once that run begins.
        Assert.Equal((score, 90, 0), (Run.CurrentScore, (int)game.Role.diamond, game.Role.jump.jumpList[Gate].startScore));
        game.RunUntil(() => !Run.isGameActive, 90);
        game.Run(0.5);
        // A run that already started from a saved score does not offer to save again.
        Assert.False(game.Sees("保存分数"));
        // With no run open, the server must refuse both a finish and a save; a code of 0 would
        // mean that it accepted them.
        Assert.NotEqual(0, game.Await(ActivityService.JumpFinish(new Activity_JumpFinish { score = 999 })).code);
        Assert.NotEqual(0, game.Await(ActivityService.JumpSave(new Activity_JumpSave())).code);
    }

    [Theory]
    [InlineData(0.2, 0)]
    [InlineData(1.04, 0)]
    [InlineData(3, 3)]
    [InlineData(3, 0, true)]
    public void QuittingAtAnyMomentGivesTheWorldBack(double seconds, int replays, bool losesPanel = false)
    {
        using var game = AtGate();
        var (cook, camera) = (game.PlayerPosition, CameraManager.Instance.Node);
        // The camera's place relative to the cook, compared at the end to show that it follows the
        // cook again.
        var offset = camera.Position - cook;
        game.Tap("openStageBtn");
        game.HoldKey(Key.W, seconds);
        // The panel is open, so the held key must not walk the cook; the small distance allows for
        // settling.
        Assert.True(Vector3.Distance(cook, game.PlayerPosition) < 0.3f);
        for (var i = 0; i < replays; i++)
        {
            // Begins and pauses through events rather than buttons, one second apart, to stack up
            // restarts before quitting.
            EventDispatcher.Instance.DispatchEvent(EventType.JumpBegin, false);
            game.Run(1);
            EventDispatcher.Instance.DispatchEvent(EventType.JumpPause);
        }

        if (losesPanel)
        {
            // The panel vanishes without its close button, and the world must come back all the
            // same.
            game.Find<UIJumpZelmir>().Node.Destroy();
        }
        else
        {
            game.Tap("closeStageBtn");
        }

        game.Run(2);
        game.HoldKey(Key.D, 1);
        game.Run(2);
        Assert.Null(Scenes.Get(JumpInit.SceneName));
        // Inactive columns count as well, since columns that were only switched off would
        // otherwise be missed.
        Assert.Empty(Scenes.FindAll<Jump.Platform>(includeInactive: true));
        Assert.True(Clock.Scale == 1 && BendingManager.Instance.isBendingOn && game.PlayerPosition.X > cook.X + 1);
        Assert.True(Vector3.Distance(offset, camera.Position - game.PlayerPosition) < 0.5f);
        // Exactly one looping voice may remain: two would mean that the game's sound outlived it,
        // none that the world's did not return.
        Assert.Single(AudioMixer.Main.Voices, voice => voice.Loops);
    }

    /// <summary>
    /// A careless hand: taps at random, lands on edges and sides, and plays four runs through the panel's buttons. The
    /// living ball never sinks into a column, and quitting after them gives the world back.
    /// </summary>
    [Theory]
    [InlineData(1f / 30, 1)]
    [InlineData(0.02f, 2)]
    public void RandomTapsNeverSinkTheLivingBallIntoAColumnAndThreeReplaysLeaveNothingBehind(float fixedStep, int seed)
    {
        using var game = AtGate();
        Clock.FixedStep = fixedStep;
        var (cook, camera, hand) = (game.PlayerPosition, CameraManager.Instance.Node, new Random(seed));
        var offset = camera.Position - cook;
        Open(game, seed);
        var finishes = 0;
        // Counts the ends of runs, to be compared below with the finishes that reached the server:
        // one for each of the four runs.
        EventDispatcher.Instance.AddListener<int>(EventType.JumpOver, _ => finishes++);
        for (var run = 0; run < 4; run++)
        {
            game.Tap("beginBtn");
            for (var frame = 0; Run.isGameActive; frame++)
            {
                Assert.True(frame < 3000, "The run went on for too long.");
                var ball = JumpPlayerController.Position;
                // Shield and background pieces are left out, as the ball does not land on them.
                // The limit of 0.1 is tighter than the bot's own 0.2.
                Assert.DoesNotContain(Scenes.FindAll<Jump.Platform>(), column =>
                    column.type is not (PlatformType.Shield or PlatformType.Background)
                    && MathF.Abs(column.Node.Position.X - ball.X) < 0.45f && ball.Y < column.Node.Position.Y - 0.1f);
                // A tap in about 7 of 100 frames, drawn from the seeded generator, so a failing
                // run can be played again.
                if (hand.NextDouble() < 0.07)
                {
                    game.Press(new Vector2(375, 500));
                    game.Release();
                }
                else
                {
                    game.Step();
                }
            }

            // Not every run earns a reward, so either the reward box or the replay button may come
            // first.
            game.RunUntil(() => game.CanTap("rewardClickZone") || game.CanTap("replayBtn"), 10);
            if (game.CanTap("rewardClickZone"))
            {
                game.Run(1.5);
                game.Tap("rewardClickZone");
            }

            // The fourth run is not replayed: its result stays open, to be closed from there.
            if (run < 3)
            {
                game.Tap("replayBtn");
                game.Expect("开始");
            }
        }

        Assert.Equal((4, 4), (finishes, game.Requests<Activity_JumpFinish>().Count));
        game.Tap("closeStageBtn");
        game.Run(2);
        game.HoldKey(Key.D, 1);
        game.Run(2);
        Assert.Null(Scenes.Get(JumpInit.SceneName));
        Assert.Empty(Scenes.FindAll<Jump.Platform>(includeInactive: true));
        Assert.True(Clock.Scale == 1 && game.PlayerPosition.X > cook.X + 1, $"{Clock.Scale} {game.PlayerPosition}");
        Assert.True(Vector3.Distance(offset, camera.Position - game.PlayerPosition) < 0.5f);
        Assert.Single(AudioMixer.Main.Voices, voice => voice.Loops);
    }

    /// <summary>
    /// The main task of one run is done the moment the run begins, and its pop-up waits for the game to go: the taps of the
    /// run reach the ball, and the task is announced, and claimed, back in the world.
    /// </summary>
    [Fact]
    public void AMainTaskThatARunCompletesIsAnnouncedOnlyWhenTheGameHasGone()
    {
        const int playJump = 35;
        using var game = AtGate(role: role =>
        {
            role.functionUnlock[(int)FunctionType.taskBegin] = true;
            // The task is put in as accepted, so that beginning a run is all it still needs.
            role.taskAll.main = new GDTask { id = playJump, state = EMTaskState.accept };
        });
        Open(game);
        game.Tap("beginBtn");
        new JumpBot(game).Play(() => Run.CurrentScore >= 20);
        // The task is already finished while the run goes on; only its pop-up is held back.
        Assert.Equal(EMTaskState.finish, game.Role.taskAll.main.state);
        Assert.False(game.IsOpen<UICompleteMainTaskPop>());
        game.Screenshot("jump-task-run");

        Run.GameOver(DeathReason.Falling);
        game.RunUntil(() => game.CanTap("closeStageBtn"));
        // The result panel still belongs to the game, so the pop-up must keep waiting until the
        // stage is closed.
        Assert.False(game.IsOpen<UICompleteMainTaskPop>());
        game.Tap("closeStageBtn");
        var popup = game.Window<UICompleteMainTaskPop>();
        Assert.Null(Scenes.Get(JumpInit.SceneName));
        game.Screenshot("jump-task-popup");

        game.Tap(popup.btnClose);
        game.ExpectClosed<UICompleteMainTaskPop>();
        // Read only now, after the run has taken its own energy, so the 5 added below come from
        // claiming the task alone.
        var energy = game.Role.energy;
        game.Tap(game.Hud.mainTask);
        game.RunUntil(() => game.Role.taskAll.main.id != playJump);
        Assert.Equal(energy + 5, game.Role.energy);
    }

    [Fact]
    public void AnUnusedOfferToSaveDoesNotOutlastItsRun()
    {
        using var game = AtGate();
        Open(game);
        // The order matters: the run with 2 points leaves an offer unused, and the run with 0 that
        // follows must not show it.
        foreach (var score in new[] { 2, 0 })
        {
            game.Tap("beginBtn");
            Run.CurrentScore = score;
            Run.GameOver(DeathReason.Falling);
            game.Expect("再来一次");
            Assert.Equal(score > 0, game.Sees("保存分数"));
            game.Tap("replayBtn");
        }
    }

    [Fact]
    public void TheDaysEntriesRunOut()
    {
        using var game = AtGate();
        for (var i = 0; i < 11; i++)
        {
            // Entries 0 to 9 succeed and the eleventh is refused.
            Assert.Equal(i < 10, game.Await(ActivityService.JumpEnter(new Activity_JumpEnter { levelId = Gate })).code == 0);
        }

        // The role began with 100 diamonds, so the ten entries took 20 in all, and the refused one
        // took nothing that shows here.
        Assert.Equal(80, game.Role.diamond);
        game.Tap("openStageBtn");
        game.Expect("今日跳一跳次数已用完");
    }

    /// <summary>Up to three frames late (a tenth of a second), as a hand is, the taps still carry the ball over.</summary>
    [Theory]
    [InlineData(1f / 30, Location.JumpCanyon)]
    [InlineData(1f / 30, Location.EnergyFieldCanyon)]
    [InlineData(1f / 30, Location.Portal)]
    [InlineData(0.02f, Location.JumpCanyon)]
    [InlineData(0.02f, Location.EnergyFieldCanyon)]
    [InlineData(0.02f, Location.Portal)]
    [InlineData(1f / 30, Location.JumpCanyon, 3)]
    [InlineData(1f / 30, Location.EnergyFieldCanyon, 3)]
    [InlineData(1f / 30, Location.Portal, 3)]
    [InlineData(0.02f, Location.JumpCanyon, 3)]
    [InlineData(0.02f, Location.EnergyFieldCanyon, 3)]
    [InlineData(0.02f, Location.Portal, 3)]
    public void TapsAloneCrossEachSetPiece(float fixedStep, Location location, int lateFrames = 0)
    {
        using var game = AtGate();
        Clock.FixedStep = fixedStep;
        Open(game);
        var spawner = SpawnController.instance;
        // Goes behind what is already queued, followed by plain columns so that there is ground to
        // land on after the set piece.
        spawner.spawnQueue.AddRange([.. LevelPreset.GetLocationQueue(location, -0.3f), .. QueueElement.Row("NNNNNNNNNNNNNNNN")]);

        // A power-up would carry the ball over for nothing.
        Scenes.ActiveNodes().Where(node => node.Tag is "Shield" or "Booster").ToList().ForEach(node => node.Active = false);
        for (var i = 0; i < spawner.spawnQueue.Count; i++)
        {
            // Takes the other power-ups out of the queue too, but keeps the energy field, which
            // the canyon needs to be crossed.
            if (spawner.spawnQueue[i].specialSpawnItem is PowerUpSpawnSettings { powerUpType: not PowerUpType.EnergyField })
            {
                spawner.spawnQueue[i] = spawner.spawnQueue[i] with { specialSpawnItem = null };
            }
        }

        // Twelve columns before the end of the queue, past the set piece. Worked out before the
        // run, because nextLinePositionX moves on as columns are laid.
        var end = spawner.nextLinePositionX + spawner.spawnQueue.Count - 12;
        game.Tap("beginBtn");
        // With no late frames the draw can only be 0, so the generator changes nothing. One bot
        // plays both stretches, which keeps a waiting tap across the screenshot.
        var bot = new JumpBot(game, new Random(1), lateFrames);
        bot.Play(() => JumpPlayerController.Position.X > end - 33);
        game.Screenshot($"jump-{location}");
        bot.Play(() => JumpPlayerController.Position.X > end);
    }

    [Fact]
    public void ABoosterThatIsStillOnWhenTheEnergyCanyonIsLaidLeavesItsField()
    {
        using var game = AtGate();
        Begin(game);
        var spawner = SpawnController.instance;
        // The queue is replaced, so the canyon begins exactly 32 columns after the next line.
        spawner.spawnQueue.Clear();
        spawner.spawnQueue.AddRange([.. QueueElement.Row(new string('N', 32)),
            .. LevelPreset.GetLocationQueue(Location.EnergyFieldCanyon, 0), .. QueueElement.Row("NNNNNNNNNNNNNNNN")]);
        // The canyon's field is in the ninth place of its queue: 32 columns and 8 more.
        var column = spawner.nextLinePositionX + 40;
        JumpPools.Take("BoosterPowerUp", JumpPlayerController.Position);
        game.RunUntil(() => spawner.nextLinePositionX > column, 4);
        // Checks the test's own premise: the booster must still be on when the field's column has
        // been laid.
        Assert.True(JumpPlayerController.IsBoosterActive);
        Assert.Contains(Scenes.ActiveNodes(), node => node.Tag == "EnergyField" && MathF.Abs(node.Position.X - column) < 0.1f);
    }

    [Theory]
    [InlineData(1f / 30, 4)]
    [InlineData(0.02f, 3)]
    [InlineData(0.02f, 4)]
    public void TapsAloneCrossTheOrdinaryCourseAndItsThreeSetPieces(float fixedStep, int seed)
    {
        using var game = AtGate();
        Clock.FixedStep = fixedStep;
        Open(game, seed);
        var spawner = SpawnController.instance;
        var signs = new Dictionary<int, Location>();
        game.Tap("beginBtn");
        new JumpBot(game).Play(
            () =>
            {
                // Leaves out signs with fewer than five entries behind them; they are read in a
                // later frame, when more has been queued.
                for (var i = 0; i + 5 < spawner.spawnQueue.Count; i++)
                {
                    if (spawner.spawnQueue[i].specialSpawnItem is ObjectSpawnSettings { objectType: ObjectType.WarningSign })
                    {
                        // The entry five after a sign tells which set piece it announces. Keyed by
                        // the sign's column, so meeting the same sign in many frames stores it
                        // once.
                        signs[spawner.nextLinePositionX + i] = spawner.spawnQueue[i + 5].specialSpawnItem switch
                        {
                            ObjectSpawnSettings { objectType: ObjectType.PortalIn } => Location.Portal,
                            PowerUpSpawnSettings => Location.EnergyFieldCanyon,
                            _ => Location.JumpCanyon,
                        };
                    }
                }

                // The count is tested first, so Max is not called on an empty dictionary. The run
                // must then get 33 columns past the last sign seen.
                return signs.Values.Distinct().Count() == 3 && JumpPlayerController.Position.X > signs.Keys.Max() + 33;
            },
            frames: 40000);
    }

    /// <summary>
    /// The canyon's field, met at its lowest and latest, with no speed carried from a dive: each throw still lands across
    /// the canyon, on the far run that begins 15.5 columns after the field's column.
    /// </summary>
    [Theory]
    [InlineData(1f / 30, 0.14f, -0.5f, 3.4f, 1)]
    [InlineData(0.02f, 0.14f, -0.5f, 3.4f, 1)]
    [InlineData(1f / 30, 0.14f, 1.7f, 3.4f, -3)]
    [InlineData(0.02f, 0.6f, -0.96f, 3.4f, 4)]
    public void TheWeakestThrowsOfTheCanyonsFieldCrossIt(float fixedStep, float x, float y, float vx, float vy)
    {
        using var game = AtGate();
        Clock.FixedStep = fixedStep;
        Open(game);
        var scores = new List<int>();
        EventDispatcher.Instance.AddListener<int, int>(EventType.JumpScore, (_, added) => scores.Add(added));
        // Clears the columns from 1 to 27 and leaves those at the start, which the ball needs for
        // its first bounce.
        Scenes.FindAll<Jump.Platform>().FindAll(column => column.type != PlatformType.Background && column.Node.Position.X is > 0.5f
            and < 28).ForEach(column => column.DisablePlatform());
        Scenes.ActiveNodes().Where(node => node.Tag is "Shield" or "Booster" or "EnergyField" or "Mob" or "Portal").ToList()
            .ForEach(node => node.Active = false);
        var field = JumpPools.Take("EnergyFieldPowerUp", new Vector3(8, 2, 0)).Position;
        // With the field at 8, the far run begins at the left edge of column 24, which is 23.5, or
        // 15.5 further on.
        for (var column = 24; column < 28; column++)
        {
            JumpPools.Take("NormalPlatform", new Vector3(column, 0, 0)).Require<Jump.Platform>().Cover(1);
        }

        game.Tap("beginBtn");
        // Waits for the first scoring contact, so that the run is truly under way before the ball
        // is moved.
        game.RunUntil(() => scores.Count == 1, 2);
        // An inertia of 1 adds no forward speed, which makes the throw as weak as it can be.
        typeof(JumpPlayerController).GetField("inertiaCoef", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(Ball, 1f);
        Ball.rigidbodyRef.Position = new Vector2(field.X + x, field.Y + y);
        Ball.rigidbodyRef.Velocity = new Vector2(vx, vy);
        // Ends at the next landing or with the run, whichever comes first; the check below tells
        // the two apart.
        game.RunUntil(() => scores.Count > 1 || !Run.isGameActive, 4);
        Assert.True(Run.isGameActive && JumpPlayerController.Position.X is > 23.5f and < 28, $"{JumpPlayerController.Position}");
    }

    [Fact]
    public void CombosScoreTheirCountAndSpeedUpIntoAFever()
    {
        using var game = AtGate();
        Open(game);
        var scores = new List<(int Score, int Added)>();
        EventDispatcher.Instance.AddListener<int, int>(EventType.JumpScore, (score, added) => scores.Add((score, added)));
        game.Tap("beginBtn");

        // Every column a mark, so that the bot's landings build the combo; and no power-up to make a landing perfect.
        new JumpBot(game).Play(() =>
        {
            // The bot calls this goal before it looks at the course in each frame, so new columns
            // are marks by the time that it plans.
            Scenes.ActiveNodes().Where(node => node.Tag is "Shield" or "Booster" or "EnergyField").ToList()
                .ForEach(node => node.Active = false);
            Scenes.FindAll<Jump.Platform>().FindAll(column => column.type == PlatformType.Normal && !column.isComboPlatform)
                .ForEach(column => column.InitializeCombo());
            return Ball.combo >= 10;
        });
        var streak = scores.TakeLast(9).ToList();
        // The last nine landings bring the combo from 2 to 10, and each adds its own count to the
        // score.
        Assert.Equal([.. Enumerable.Range(2, 9)], streak.Select(entry => entry.Added));
        // Each total must be the one before plus what was added; the first entry is left out here
        // and checked on its own below.
        Assert.All(scores.Skip(1).Zip(scores.Skip(2)), pair => Assert.Equal(pair.First.Score + pair.Second.Added, pair.Second.Score));
        Assert.Equal(0, scores[0].Score);
        Assert.Equal(ComboState.Middle, JumpPlayerController.ComboState);
        game.Run(0.55);
        game.Screenshot("jump-fever");
        Assert.True(game.Sees("FEVER!\nX10") && Ball.SpeedCoef > 1.05f, $"{Ball.SpeedCoef}");
    }

    /// <summary>
    /// The quickest play that the bot knows, on a course where every ordinary column is a combo mark, which is more than the
    /// game ever lays: the run is reported the moment that it reaches the top band, and the server believes all of it.
    /// </summary>
    [Theory]
    [InlineData(1f / 30, 1)]
    [InlineData(0.02f, 4)]
    public void TheQuickestTopBandRunIsPaidInFull(float fixedStep, int seed)
    {
        const int topBand = 400;
        // The server's log goes here instead of to the client, so that the test can require it to
        // be empty at the end.
        var serverLog = new ConcurrentQueue<string>();
        using var game = AtGate(serverLog: serverLog);
        Clock.FixedStep = fixedStep;
        Open(game, seed);
        game.Tap("beginBtn");
        // Only used to put the length of the run in the failure message.
        var began = Clock.PreciseTime;
        new JumpBot(game).Play(
            () =>
            {
                Scenes.FindAll<Jump.Platform>().FindAll(column => column.type == PlatformType.Normal && !column.isComboPlatform)
                    .ForEach(column => column.InitializeCombo());
                return Run.CurrentScore >= topBand;
            },
            frames: 3000);
        var (score, seconds) = (Run.CurrentScore, Clock.PreciseTime - began);
        Run.GameOver(DeathReason.Falling);
        game.Run(1);

        Assert.Equal(score, Assert.Single(game.Requests<Activity_JumpFinish>()).score);
        var paid = game.Role.jump.jumpList[Gate].lastScore;
        // The server keeps the score that it accepted, so a smaller number here means that it cut
        // the run short.
        Assert.True(paid == score, $"{paid} of {score} in {seconds:F1} s");
        Assert.Empty(serverLog);
    }

    /// <param name="overhang">How far past the column's right edge the ball comes down on its corner.</param>
    /// <param name="reach">The forward speed that it leaves with, in normal bounces.</param>
    [Theory]
    [InlineData(0.35f, 1, 1.3f)]
    [InlineData(0.455f, 0, 1f)]
    public void ALandingPastTheRightEdgeBouncesFurtherOrGlancesOffUnscored(float overhang, int landings, float reach)
    {
        using var game = AtGate();
        var scored = BeginOnABareCourse(game);

        // Straight down onto the corner: the radius is 0.46, so the ball touches it a little above the top.
        (Ball.rigidbodyRef.Position, Ball.rigidbodyRef.Velocity) = (new Vector2(6.5f + overhang, 1.2f), new Vector2(0, -3));
        // Resets what earlier bounces left: plain inertia, no dive, and a last contact long enough
        // ago that this one counts.
        SetPrivate("inertiaCoef", 1f);
        SetPrivate("state", JumpPlayerController.State.Normal);
        SetPrivate("lastPlatfomrHitTime", -1f);
        scored.Value = 0;
        // The ball falls with no forward speed, so any speed above 1 shows that it has touched the
        // corner.
        game.RunUntil(() => JumpPlayerController.Velocity.X > 1, 1);
        var forward = Ball.platformHitForce.X * Ball.SpeedCoef * reach;
        Assert.Equal(forward, JumpPlayerController.Velocity.X, 0.05f);
        Assert.Equal(landings, scored.Value);
        // A scored landing throws the ball up; a glancing one leaves it falling.
        Assert.True(landings > 0 ? JumpPlayerController.Velocity.Y > 4.5f : JumpPlayerController.Velocity.Y < -3,
            $"{JumpPlayerController.Velocity}");
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void ContactsWithinATenthOfASecondCountOnceUnlessATapCameBetween(bool taps, int landings)
    {
        using var game = AtGate();
        var scored = BeginOnABareCourse(game);
        JumpPools.Take("NormalPlatform", new Vector3(10, 0.5f, 0)).Require<Jump.Platform>().Cover(1);
        // Puts the last contact far back, so that the first drop is sure to count.
        SetPrivate("lastPlatfomrHitTime", -1f);
        DropOnto(6);
        scored.Value = 0;
        // The ball starts 0.03 above its resting height and falls at 3, so it touches after about
        // a hundredth of a second, and the second drop follows well within the tenth.
        game.RunUntil(() => scored.Value == 1, 0.5);

        if (taps)
        {
            game.Press(new Vector2(375, 500));
            game.Release();
        }

        DropOnto(10);
        game.Step(4);
        Assert.Equal(landings, scored.Value);

        // Either way the ball met the second column and is carried on from it.
        Assert.True(JumpPlayerController.Position is { X: > 9.9f and < 10.6f, Y: > 0.85f and < 1.6f }, $"{JumpPlayerController.Position}");

        // Just above the top of the column, falling.
        static void DropOnto(float column) => (Ball.rigidbodyRef.Position, Ball.rigidbodyRef.Velocity) =
            (new Vector2(column, 0.5f + 0.46f + 0.03f), new Vector2(0, -3));
    }

    [Theory]
    [InlineData(JumpPlayerController.State.Normal, 1f, 1.25f)]
    [InlineData(JumpPlayerController.State.HittedJumpPlatform, 1.5f, 1.7f)]
    public void ATapDivesFasterRightAfterAJumpPlatformAndCarriesMoreForward(
        JumpPlayerController.State before, float dive, float inertia)
    {
        using var game = AtGate();
        Begin(game);
        (Ball.rigidbodyRef.Position, Ball.rigidbodyRef.Velocity) = (new Vector2(JumpPlayerController.Position.X, 8), new(2, 3));
        SetPrivate("state", before);
        // Starts at 1.7 in both cases: a tap in the normal state replaces it with 1.25, and one
        // after a jump platform keeps it.
        SetPrivate("inertiaCoef", 1.7f);
        game.Step(2);

        game.Press(new Vector2(375, 500));
        game.Release();
        game.RunUntil(() => JumpPlayerController.CurrentState == JumpPlayerController.State.Accelerating, 0.5);
        // The wide margin leaves room for the gravity gained between the tap and the reading; the
        // forward speed is not touched by the dive.
        Assert.Equal(-Ball.tapForceY * dive * Ball.SpeedCoef, JumpPlayerController.Velocity.Y, 1.5f);
        Assert.Equal(2, JumpPlayerController.Velocity.X, 0.05f);
        Assert.Equal(inertia, (float)Private("inertiaCoef"), 0.001f);
    }

    /// <summary>
    /// Public because it is a parameter type of a public test method, which the language requires
    /// to be as accessible.
    /// </summary>
    public enum Guard { None, Shield, Fever }

    [Theory]
    [InlineData("PlatformMob", Guard.None)]
    [InlineData("PlatformMob", Guard.Shield)]
    [InlineData("PlatformMob", Guard.Fever)]
    [InlineData("SpikedPlatform", Guard.None)]
    [InlineData("SpikedPlatform", Guard.Shield)]
    [InlineData("SpikedPlatform", Guard.Fever)]
    public void AnObstacleKillsUnlessAShieldOrAFeverBreaksIt(string obstacle, Guard guard)
    {
        using var game = AtGate();
        Begin(game);
        if (guard == Guard.Shield)
        {
            // Placed on the ball itself, so that it is picked up within the next steps.
            JumpPools.Take("ShieldPowerUp", JumpPlayerController.Position);
            game.Step(3);
        }

        // Reports nine combo hits for the fever case; for the other guards the condition is false
        // from the start and the loop does nothing.
        for (var hit = 1; guard == Guard.Fever && hit < 10; hit++)
        {
            JumpPlayerController.OnComboPlatformHitted();
        }

        Ball.rigidbodyRef.Velocity = new Vector2(0, -5);
        Ball.rigidbodyRef.Position = new Vector2(2.5f, 2.2f);
        var placed = JumpPools.Take(obstacle, new Vector3(2.5f, 0.5f, 0));
        // A mob has no platform part, so only the spiked column is covered.
        placed.Get<Jump.Platform>()?.Cover(1);
        game.Run(0.35);
        var isGuarded = guard != Guard.None;
        // The obstacle broke if its spikes, or the whole mob when it has none, are inactive. The
        // combo is 1 in every case, even after the nine hits of the fever.
        Assert.Equal((isGuarded, !isGuarded, 1), (Run.isGameActive, (placed.Find("Spikes") ?? placed).Active, Ball.combo));
    }

    [Fact]
    public void AShieldCatchesAFallingBallAndLastsTwoSecondsMore()
    {
        using var game = AtGate();
        Begin(game);
        JumpPools.Take("ShieldPowerUp", JumpPlayerController.Position);
        // The shield does not run out by itself in five seconds; only a catch starts its end.
        game.Run(5);
        Assert.True(Ball.isShieldActive);
        var x = JumpPlayerController.Position.X;
        // Low enough that, falling at 5, the ball drops out of the course within the two steps
        // that follow.
        Ball.rigidbodyRef.Position = new Vector2(x, -1.9f);
        Ball.rigidbodyRef.Velocity = new Vector2(0, -5);
        game.Step(2);
        Assert.True(Run.isGameActive && JumpPlayerController.Position.Y > 2, $"{JumpPlayerController.Position}");
        // The catch puts the ball back about one column further on, not where it fell.
        Assert.Equal(x + 1, JumpPlayerController.Position.X, 0.3f);
        // Brackets the two seconds: the shield is still on after about 1.7 and off after about
        // 2.2.
        game.Run(1.7);
        Assert.True(Ball.isShieldActive);
        game.Run(0.5);
        Assert.False(Ball.isShieldActive);
    }

    [Fact]
    public void ABoosterFliesTheBallAndMakesTheNextComboPerfect()
    {
        using var game = AtGate();
        Begin(game);
        JumpPools.Take("BoosterPowerUp", JumpPlayerController.Position);
        game.Run(2);
        // After two seconds the booster still holds the ball at its full forward speed.
        Assert.Equal(20, JumpPlayerController.Velocity.X, 0.1f);
        // Reports the hit directly, so the test does not depend on where the ball would come down.
        JumpPlayerController.OnComboPlatformHitted();
        game.Run(0.7);
        game.Screenshot("jump-ultra");
        Assert.True(game.Sees("PERFECT LANDING!\nX15"));
    }

    [Fact]
    public void AnInvisiblePlatformIsFaintUntilItIsLandedOn()
    {
        using var game = AtGate();
        Open(game);
        var glass = JumpPools.Take("InvisiblePlatform", new Vector3(0, 0.5f, 0)).Require<Jump.Platform>();
        var look = glass.Node.GetInChildren<MeshRenderer>()!.Values;
        glass.AddPlatformPart(glass, false);
        glass.Cover(1);
        Ball.rigidbodyRef.Position = new Vector2(0, 3);
        // Read before a frame has passed, so the ball cannot have touched the column yet.
        Assert.Equal(0.2f, look.Number(ShaderIds.Alpha));
        game.Screenshot("jump-glass");
        game.RunUntil(() => look.Number(ShaderIds.Alpha) == 1, 3);
    }

    /// <summary>
    /// Begins a run with one column at x 6 and nothing else near the start that could carry or stop the ball, and counts the
    /// scoring landings.
    /// </summary>
    private static StrongBox<int> BeginOnABareCourse(GameDriver game)
    {
        // The listener is added only after the start, so the bounces made during Begin are not
        // counted.
        Begin(game);
        // One shared counter: the listener raises it, and the tests set it back to 0 before the
        // contact that they measure.
        var scored = new StrongBox<int>();
        EventDispatcher.Instance.AddListener<int, int>(EventType.JumpScore, (_, _) => scored.Value++);
        Scenes.FindAll<Jump.Platform>().FindAll(column => column.type != PlatformType.Background && column.Node.Position.X is > -4
            and < 40).ForEach(column => column.DisablePlatform());
        Scenes.ActiveNodes().Where(node => node.Tag is "Shield" or "Booster" or "EnergyField" or "Mob" or "Portal").ToList()
            .ForEach(node => node.Active = false);
        JumpPools.Take("NormalPlatform", new Vector3(6, 0.5f, 0)).Require<Jump.Platform>().Cover(1);
        return scored;
    }

    /// <summary>
    /// The value must fit the field's type: a double for a float field throws, which is why the
    /// callers write 1f and -1f.
    /// </summary>
    private static void SetPrivate(string field, object value) => Field(field).SetValue(Ball, value);

    private static object Private(string field) => Field(field).GetValue(Ball)!;

    /// <summary>
    /// The name is checked only at run time: after a rename this gives null, and the caller fails
    /// with a null reference.
    /// </summary>
    private static FieldInfo Field(string name) =>
        typeof(JumpPlayerController).GetField(name, BindingFlags.NonPublic | BindingFlags.Instance)!;

    /// <param name="serverLog">Takes the server's log, which otherwise goes to the client's as warnings.</param>
    /// <param name="role">Prepares the role further.</param>
    internal static GameDriver AtGate(
        bool debug = false, ConcurrentQueue<string>? serverLog = null, Action<GDRole>? role = null)
    {
        // The caller's changes come after the common ones, so they can replace the diamonds or the
        // starting place.
        var setup = new GameSetup { Role = created => { Prepare(created); role?.Invoke(created); }, Debug = debug };
        var logged = serverLog is null ? setup : setup with { Server = options => options with { Log = serverLog.Enqueue } };
        var game = GameDriver.Boot(logged);
        game.WalkTo(Gate);
        game.Run(2);
        return game;

        static void Prepare(GDRole role)
        {
            // The tests that count diamonds rely on this sum: 90 are left after one save, and 80
            // after the day's entries.
            role.diamond = 100;
            role.StandAt(-21, -8);
        }
    }

    /// <summary>Opens the panel, begins a run and lets the ball leave its start.</summary>
    private static void Begin(GameDriver game)
    {
        Open(game);
        game.Tap("beginBtn");
        game.Run(0.6);
    }

    /// <summary>
    /// Leaves the panel open with its begin button ready; no run has begun yet.
    /// </summary>
    internal static void Open(GameDriver game, int seed = 1)
    {
        game.Tap("openStageBtn");
        game.Expect("开始");
        game.Run(2);
        // Seeded last, so that random draws made while the panel opens do not shift the course
        // that the seed gives.
        Rng.Seed(seed);
    }
}
