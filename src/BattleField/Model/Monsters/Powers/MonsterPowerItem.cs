namespace BattleField;

/// <summary>The periodic script of a power item.</summary>
public delegate void MonsterPowerItemTickFunction(float timeElapsed, float tickTime, MonsterPowerItem item);

/// <summary>A part or ability that a monster carries: a shell, a mounted gun, a pair of wings.</summary>
public sealed class MonsterPowerItem
{
    /// <summary>The hit-point rate of an item that has its row's hit points.</summary>
    public const float OwnHp = -1;

    private const float RemoveEffectTime = 5;

    private readonly Dictionary<string, Node?> bindPointMap = [];
    private readonly MonsterPowerItemTickFunction? tickFunction;
    private readonly float hpRate;
    private MoveType backupMoveType = MoveType.ground;

    private MonsterPowerItem(MonsterPowerConfig config, MonsterPowerItemTickFunction? tickFunction, float hpRate) =>
        (this.config, this.tickFunction, this.hpRate) = (config, tickFunction, hpRate);

    public MonsterPowerConfig config { get; }

    /// <summary>Set when the item is loaded.</summary>
    public CharStateMonster monster { get; private set; } = null!;

    public int hp { get; set; }

    public int hpMax { get; private set; }

    public bool haveHp => hpMax > 0;

    public Node? viewObject { get; private set; }

    public Animator? animator { get; private set; }

    public float timeElapsed { get; private set; }

    /// <summary>Seconds gathered towards the next call of the script.</summary>
    public float tickTime { get; private set; }

    /// <summary>What the script keeps between calls.</summary>
    public Dictionary<string, float> itemParams { get; } = [];

    /// <summary>None for an id without a row, or for a row that names a script that does not exist.</summary>
    /// <param name="hpRate">Its hit points as a share of the monster's.</param>
    public static MonsterPowerItem? Create(int configId, float hpRate = OwnHp)
    {
        if (Configs.MonsterPowerConfig.GetById(configId) is not { } row)
        {
            return null;
        }

        if (!DesignerScripts.MonsterPowerItemHandler.onTickFunc.TryGetValue(row.tickFunc, out var tickFunction))
        {
            LogUtil.LogError($"Monster power {row.id} names an unknown script: {row.tickFunc}");
            return null;
        }

        return new(row, tickFunction, hpRate);
    }

    public void Load(CharStateMonster monster)
    {
        this.monster = monster;
        bindPointMap.Clear();
        if (config.blueprintPath.Length > 0)
        {
            ShowModel();
        }

        if (config.forceMoveType > 0)
        {
            backupMoveType = monster.moveType;
            monster.SetMoveType((MoveType)config.forceMoveType, config.flyHeight);
        }

        monster.AddBuffs(config.buffs);
        hp = hpMax = hpRate < 0 ? config.hp : (int)(monster.property.pkg[AttributeType.hp] * hpRate);
    }

    /// <param name="isKilled">A dead monster keeps the item's buffs and way of moving.</param>
    /// <returns>Seconds until the model is gone.</returns>
    public float Unload(bool isKilled)
    {
        var seconds = RemoveModel();
        if (!monster.Exists())
        {
            return seconds;
        }

        if (config.removeEffect.Length > 0)
        {
            SceneVariants.CreateSightEffect(
                config.removeEffect, monster.Node.Position, monster.Yaw, config.viewScale, true, RemoveEffectTime, "");
        }

        if (!isKilled)
        {
            UndoOnMonster();
        }

        return seconds;
    }

    public void Play(string animName, bool replay) => UnitAnim.PlayOn(animator, animName, replay);

    public void SetAnimatorSpeed(float animSpeed) => animator?.Speed = animSpeed;

    public Node? GetBindPointByKey(string pointKey) =>
        bindPointMap.TryGetValue(pointKey, out var point) ? point : bindPointMap[pointKey] = viewObject.FindChild(pointKey);

    internal void Tick(float deltaTime)
    {
        if (tickFunction is not null && (tickTime += deltaTime) >= config.tickTime)
        {
            if (config.unControlByUseSkill == 0 && !monster.totalControlState.canUseSkill)
            {
                // Held at the threshold: one call follows a long stun, not a burst of all those that were missed.
                tickTime = config.tickTime;
                return;
            }

            if (monster.SkillConditionParamsCheck(config.tickConditions))
            {
                tickFunction(timeElapsed, MathF.Max(deltaTime, config.tickTime), this);
            }

            tickTime -= config.tickTime;
        }

        timeElapsed += deltaTime;
    }

    private void ShowModel()
    {
        var point = monster.GetBindPointByKey(config.bindPoint);
        if (point is null)
        {
            LogUtil.LogError($"monster no bindPoint: {monster.monsterConfig.id}, {config.bindPoint}");
        }

        if (ResourceManager.Instance.LoadSceneNode(config.blueprintPath, point ?? monster.ViewObject) is not { } model)
        {
            return;
        }

        (viewObject, animator) = (model, model.GetInChildren<Animator>());
        model.LocalScale = new Vector3(config.viewScale);
        if (config.offset is [var x, var y, var z, ..])
        {
            model.LocalPosition = new Vector3(x, y, z) * config.viewScale;
        }

        var material = config.replaceMaterial > 0 ? monster.GetSharedMaterial()
            : config.materialPath.Length > 0 ? ResourceManager.Instance.LoadWithAssetPath<Material>(config.materialPath)
            : null;
        if (material is not null)
        {
            model.GetInChildren<MeshRenderer>()?.Material = material;
        }
    }

    private float RemoveModel()
    {
        if (animator is null || config.dieAnimDuration <= 0)
        {
            viewObject.OrNull()?.Destroy();
            return 0;
        }

        Play("Die", replay: true);
        TimerScheduler.Instance.DelayCall((int)(config.dieAnimDuration * 1000), () => viewObject.OrNull()?.Destroy());
        return config.dieAnimDuration;
    }

    private void UndoOnMonster()
    {
        monster.RemoveBuffs(config.buffs);
        if (config.forceMoveType > 0)
        {
            monster.SetMoveType(backupMoveType);
        }

        if (config.removeTimeline > 0)
        {
            SceneVariants.CreateTimeline(config.removeTimeline, monster);
        }
    }
}
