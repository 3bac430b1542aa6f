namespace BattleField;

/// <summary>Turns a level's waves into monsters, deciding once a second what is due.</summary>
public sealed partial class MobSpawnSystem
{
    private const float spawnPeriod = 1;

    private float timePassed = spawnPeriod;
    private bool _waveIsActive;
    private float startTime;
    private LevelInfoConfig? currentLevelInfo;
    private int loseCount;
    private int winCount;
    private List<LevelWaveConfig> monsterWaveList = [];
    private List<LevelWaveMonsterInfoConfig> currentMonsterInfos = [];
    private LevelWaveMonsterInfoConfig? currentWaveMonsterInfo;
    private bool currentWaveStarted;
    private int currentWaveGenerateCount;
    private float generateCDTime;
    private float waveSwitchTime;
    private float monsterCreateDelay;

    public int currentWaveIndex { get; private set; }

    private static BattleManager Battle => BattleManager.Instance;

    private LevelWaveConfig currentWaveInfo => monsterWaveList[currentWaveIndex];

    private float Elapsed => Battle.levelTime - startTime;

    private int MonstersLeftInWave => currentWaveInfo.totalCount - currentWaveGenerateCount;

    /// <summary>By weight; the first entry when none has any.</summary>
    public static LevelWaveMonsterInfoConfig? SelectMonsterInfoByWeight(List<LevelWaveMonsterInfoConfig> entries)
    {
        var draw = Rng.Range(0, Math.Max(entries.Sum(entry => entry.weight), 0));
        return entries.Find(entry => (draw -= entry.weight) < 0) ?? entries.FirstOrDefault();
    }

    public void SetCurrentLevelInfo(LevelInfoConfig currentLevel, int levelLoseCount, int levelWinCount) =>
        (currentLevelInfo, loseCount, winCount, monsterWaveList) =
            (currentLevel, levelLoseCount, levelWinCount, [.. currentLevel.waves.OfType<LevelWaveConfig>()]);

    public void Start()
    {
        (_waveIsActive, startTime) = (true, Battle.levelTime);
        SwitchToWave(0);
    }

    /// <summary>True once no further monster will come.</summary>
    public bool IsLastWave() => !_waveIsActive;

    /// <summary>The wave's number as the player counts it, without the hidden ones.</summary>
    public int GetCurWave() =>
        monsterWaveList.Take(currentWaveIndex + 1).Count(wave => (WaveType)wave.waveType != WaveType.Hidden);

    public void UpdateLogic(float deltaTime)
    {
        if (!_waveIsActive || (timePassed += deltaTime) < spawnPeriod)
        {
            return;
        }

        timePassed -= spawnPeriod;
        generateCDTime -= spawnPeriod;
        if ((monsterCreateDelay -= spawnPeriod) > 0)
        {
            ShowTimeTips(monsterCreateDelay);
        }

        if (currentLevelInfo is null || Elapsed > currentLevelInfo.duration)
        {
            _waveIsActive = false;
        }
        else if (GetNextForceWaveIndex(currentWaveIndex) is > 0 and var due)
        {
            HurryTo(due);
        }
        else
        {
            UpdateWave();
        }
    }

    /// <summary>The next wave that begins by the clock, if its time has come; otherwise -1.</summary>
    public int GetNextForceWaveIndex(int curIndex)
    {
        var next = monsterWaveList.FindIndex(curIndex + 1, static wave => (WaveBeginType)wave.beginType == WaveBeginType.Time);
        return next >= 0 && monsterWaveList[next].beginParam <= Elapsed ? next : -1;
    }

    /// <summary>
    /// A wave may offer other monsters to a player who keeps losing; one who has won always meets its last group.
    /// </summary>
    public List<LevelWaveMonsterInfoConfig> SelectMonsterInfoGroups(LevelWaveConfig wave)
    {
        var groups = wave.monsterInfoGroup;
        var pair =
            winCount > 0 ? groups.LastOrDefault() : groups.FindLast(pair => pair is [var losses, _, ..] && losses <= loseCount);
        var entries = groups.Count == 0
            ? wave.monsterInfos
            : Configs.LevelWaveMonsterGroupConfig.GetById(pair?.ElementAtOrDefault(1) ?? 0)?.monsterInfos;
        return [.. entries?.OfType<LevelWaveMonsterInfoConfig>() ?? []];
    }

    public void SwitchToWave(int waveIndex)
    {
        if (waveIndex >= monsterWaveList.Count)
        {
            // Victory is otherwise judged only on a kill, and the field may already be empty.
            _waveIsActive = false;
            Battle.JudgeBattleEnd();
            return;
        }

        currentWaveIndex = waveIndex;
        currentMonsterInfos = SelectMonsterInfoGroups(currentWaveInfo);
        (currentWaveGenerateCount, generateCDTime, currentWaveStarted, waveSwitchTime) = (0, 0, false, Battle.levelTime);
        UpdateWave();
        SoundManager.Instance.PlayEffectMusic(Configs.Sounds.ins.lvBegin);
        TGAManager.Instance.EventTrack(
            "c_level_wave", new() { ["wave_index"] = waveIndex, ["wave_id"] = currentWaveInfo.id, ["wave_time"] = Elapsed });
    }

    public void UpdateWave()
    {
        var wave = currentWaveInfo;
        if (!currentWaveStarted && MayBegin(wave))
        {
            (currentWaveStarted, generateCDTime, monsterCreateDelay) = (true, 0, wave.createMonsterDelay);
            currentWaveMonsterInfo = SelectMonsterInfoByWeight(currentMonsterInfos);
            ShowLevelUI();
        }

        if (!currentWaveStarted || generateCDTime > 0 || monsterCreateDelay > 0)
        {
            return;
        }

        switch ((WaveTideType)wave.tideType)
        {
            case WaveTideType.Duration when wave.maxEnemiesCountOnLevel - Battle.GetMonsterCount() is > 0 and var room:
                var most = Math.Min(wave.maxGenerateCount > 0 ? wave.maxGenerateCount : int.MaxValue, MonstersLeftInWave);
                Burst(Math.Min(Math.Max(room, wave.minGenerateCount), most));
                generateCDTime = wave.generateCD;
                break;
            case WaveTideType.Burst:
                Burst(wave.totalCount);
                break;
        }

        if (MonstersLeftInWave <= 0)
        {
            SwitchToWave(currentWaveIndex + 1);
        }
    }

    /// <summary>Creates the rest of the wave now, in even bursts of no more than its largest.</summary>
    public void ForceFinishWave()
    {
        var (rest, largest) = (MonstersLeftInWave, currentWaveInfo.maxGenerateCount);
        var parts = rest <= 0 ? 0 : largest > 0 ? (rest + largest - 1) / largest : 1;

        // A wave that is hurried through before it began has drawn no entry of its own yet.
        currentWaveMonsterInfo = currentWaveStarted ? currentWaveMonsterInfo : SelectMonsterInfoByWeight(currentMonsterInfos);
        for (var i = 0; i < parts; i++)
        {
            Burst((rest / parts) + (i < rest % parts ? 1 : 0));
        }
    }

    // A switch may itself run on through several waves, so the position is read afresh each time round.
    private void HurryTo(int due)
    {
        while (_waveIsActive && currentWaveIndex < due)
        {
            ForceFinishWave();
            SwitchToWave(currentWaveIndex + 1);
        }
    }

    private void Burst(int count)
    {
        GenerateMonster(currentMonsterInfos, count);
        currentWaveGenerateCount += count;
    }

    private bool MayBegin(LevelWaveConfig wave) => (WaveBeginType)wave.beginType switch
    {
        WaveBeginType.Time => Battle.levelTime >= wave.beginParam,
        WaveBeginType.MonsterCount => Battle.GetMonsterCount() <= wave.beginParam,
        WaveBeginType.Delay => Battle.levelTime - waveSwitchTime >= wave.beginParam,
        _ => false,
    };

    private void ShowLevelUI() => Battle.mainUI?.ChangeNewLevel(currentWaveIndex, monsterWaveList);

    private void ShowTimeTips(float time)
    {
        if (currentWaveInfo.desc.Length > 0)
        {
            UIManager.Instance.ShowTips($"{time}秒");
        }
    }
}
