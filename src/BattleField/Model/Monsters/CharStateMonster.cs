/*
 * Builds a monster from its config row and the changes its spawn makes, then runs it each tick.
 * Set-up takes the row first, then the spawn's settings, the body, skills, weapons, powers, buffs
 * and actions, and later steps read what earlier ones stored. In battle the powers stand between
 * the monster and its damage: they may absorb a blow, forbid a kill or choose the hit sound.
 * Subclasses can reuse the protected set-up steps in the same order.
 */
namespace BattleField;

/// <summary>An enemy in a battle, or a patroller of a territory on the world map.</summary>
public partial class CharStateMonster : CharState
{
    /// <summary>Set by the set-up, like the view row and the powers.</summary>
    public Monster monsterConfig { get; private set; } = null!;

    public MonsterView monsterViewInfo { get; private set; } = null!;

    /// <summary>
    /// Null until InitBody has made the body, since it needs the body's animation; the overrides
    /// below that read it must not run before then.
    /// </summary>
    public MonsterPower power { get; protected set; } = null!;

    /// <summary>The distance keeper, for a monster that was given one.</summary>
    public CharMonsterAI? monsterAI { get; set; }

    /// <summary>Null for a pet.</summary>
    public CharMonsterActionAI? monsterActionAI { get; private set; }

    /// <summary>
    /// The spawn's type if that is above 0, otherwise the row's; buff rows are matched against it.
    /// </summary>
    public int monsterType { get; set; }

    public string monsterName { get; private set; } = "";

    public bool showBloodBar { get; set; }

    public bool showName { get; set; }

    public bool showBuff { get; set; }

    public bool showDamageTips { get; set; }

    /// <summary>Whether it takes part in contact damage; its powers decide.</summary>
    public bool hasTouchEffect { get; private set; } = true;

    /// <summary>
    /// Stays 0 for a monster that no wave placed. It is used to look up the spawn entry and to
    /// report the kill to the wave.
    /// </summary>
    public int waveMonsterId { get; private set; }

    public int zelmirMonsterId { get; private set; }

    public LevelWaveConfig? waveConfig { get; private set; }

    /// <returns>False, with an error in the log, when there is no such monster. The node is then of no use.</returns>
    public bool InitData(int id, int monsterSide, Vector3 pos, MonsterCfgInfo cfgInfo, float degree)
    {
        charType = CharType.Monster;
        // Must come first, because the steps below read the row and the view that it stores.
        if (!TakeRow(id))
        {
            LogUtil.LogError($"monster initData no Config: {id}, {monsterSide}");
            return false;
        }

        var row = monsterConfig;
        TakeSettings(cfgInfo);
        // The attributes go in with the body, so the hit points are known before a power takes its
        // share of them.
        InitBody(AttributesFor(cfgInfo), cfgInfo.bodyScaleRatio, monsterSide, pos, degree);
        LearnSkills([.. cfgInfo.skillid, .. row.skills]);
        cfgInfo.weapons.ForEach(weapon => AddWeaponWithOutBuff(weapon));
        // Needs the power holder that InitBody makes, and reads the monster's hit points for items
        // with a rate: 0.5 of 200 gives a shell of 100.
        InitPowers(cfgInfo.powerIds, cfgInfo.powerHpRates);
        AddBuffs(row.buffs, this);
        AddBuffs(cfgInfo.buffs);
        monsterActionAI = new CharMonsterActionAI();
        // Binds the monster and its mover before the actions are created, as each action is handed
        // this AI.
        monsterActionAI.InitData(this, charMove);
        (cfgInfo.actions.Count > 0 ? cfgInfo.actions : row.actions).ForEach(monsterActionAI.AddAction);
        return true;
    }

    public override void UpdateLogic(float deltaTime)
    {
        monsterAI?.UpdateLogic(deltaTime);
        monsterActionAI?.UpdateLogic(deltaTime);
        base.UpdateLogic(deltaTime);
        power.UpdateLogic(deltaTime);
        // Checked only now, because a power's script may have killed the monster in the line
        // above.
        if (!dead)
        {
            AutoCastSkills();
        }
    }

    public override void ModResource(ChaResource value)
    {
        var hpBefore = resource.hp;
        // The powers see the change first and pass on the rest. A shell with 5 hit points left
        // takes a blow of 80 whole, so the monster itself loses nothing.
        base.ModResource(power.ModResource(value));
        // A dead monster is skipped because OnKilled has named its node "dead", which this would
        // overwrite.
        if (!dead && resource.hp != hpBefore)
        {
            Node.Name = MonsterNames.Of(monsterConfig.id, monsterName, resource.hp);
        }

        // Sent even when the monster's own hit points are unchanged, for instance when a shell
        // took the blow.
        EventDispatcher.Instance.DispatchEvent(EventType.MonsterHpChanged, uid);
    }

    /// <summary>
    /// No blow counts as deadly while an item still has hit points, which agrees with ModResource
    /// letting the shell take it.
    /// </summary>
    public override bool CanBeKilledByDamageInfo(DamageInfo damageInfo) =>
        power.GetHpItemCount() == 0 && base.CanBeKilledByDamageInfo(damageInfo);

    public override void SetTarget(CharState? target)
    {
        base.SetTarget(target);
        monsterAI?.SetTarget(target);
    }

    public override void SetTargetAngle(float angle)
    {
        base.SetTargetAngle(angle);
        monsterAI?.SetTargetAngle(angle);
    }

    /// <summary>
    /// A power's sound type goes before the view's; 0 means that no power sets one.
    /// </summary>
    public override int GetDefHitAudioType() =>
        power.GetDefHitAudioType() is not 0 and var type ? type : monsterViewInfo.hitAudioType;

    public void SetTouchEffect(bool value) => hasTouchEffect = value;

    public bool ShowBloodBarUI() => showBloodBar || showName || showBuff;

    /// <summary>
    /// One shared tag is enough; an empty list matches nothing.
    /// </summary>
    public bool HasMonsterViewTags(IReadOnlyList<int> tags)
    {
        for (var i = 0; i < tags.Count; i++)
        {
            if (monsterViewInfo.monsterTags.Contains((MonsterTag)tags[i]))
            {
                return true;
            }
        }

        return false;
    }

    protected override bool IsOwnStage(BuffStatus row) => charType == CharType.Monster && row.monsterType.Contains(monsterType);

    protected bool TakeRow(int id)
    {
        // A row without a view counts as missing, and on failure both fields keep their former
        // values.
        if (Configs.Monster.GetById(id) is not { viewInfo: { } view } row)
        {
            return false;
        }

        (monsterConfig, monsterViewInfo) = (row, view);
        return true;
    }

    /// <summary>Builds the body, as yet without powers.</summary>
    protected void InitBody(AttributePackage pkg, float scaleRatio, int side, Vector3 pos, float degree)
    {
        var (row, view) = (monsterConfig, monsterViewInfo);
        // The two scales multiply: a row's 1.2 and a spawn's 1.5 give 1.8.
        var body = new ChaProperty(pkg, view.radius, row.bodyScale * scaleRatio, MoveType.ground, row.actionSpeed);
        InitData(view.blueprint, side, pos, degree, body, view.unitAnimInfo, view.moveCurve > 0, (MoveType)view.moveType);
        // Follows the base set-up, which provides unitAnim, and starts without items; InitPowers
        // adds them once the body is dressed.
        power = new MonsterPower(this, unitAnim!);
        Dress();
    }

    /// <summary>Adds the row's speed, footing and attacks, as the spawn changes them.</summary>
    protected void AddRowAttributes(AttributePackage pkg, float moveRatio = 1, float attackRatio = 1, float unRepel = 0)
    {
        pkg.addAttribute(AttributeType.moveSpeed, moveRatio * monsterConfig.moveSpeed);
        // Resistance is a sum, unlike the ratios around it: 0.2 in the row and 0.3 from the spawn
        // give 0.5.
        pkg.addAttribute(AttributeType.unRepel, monsterConfig.hitBackResistance + unRepel);
        foreach (var (type, value) in monsterConfig.attackMap)
        {
            pkg.addAttribute(type, value * attackRatio);
        }
    }

    /// <summary>Every skill starts on its full cool-down, so that nothing is cast on arrival.</summary>
    protected void LearnSkills(List<int> ids)
    {
        ids.ForEach(LearnSkill);
        // Goes over the whole skill list, so a second call would also restart the cool-down of
        // skills learned earlier.
        skills.ForEach(skill => skill.cooldown = skill.model.cooldown);
    }

    /// <summary>The row's powers or, when it lists none, the spawn's.</summary>
    protected void InitPowers(List<int> spawnPowers, List<float>? hpRates)
    {
        var hasOwn = monsterConfig.powers.Count > 0;
        // Rates are matched to the spawn's powers by position, so they are left out when the row's
        // own list is used and each item keeps its own hit points.
        power.InitPowerItems(hasOwn ? monsterConfig.powers : spawnPowers, hasOwn ? null : hpRates);
    }

    private void TakeSettings(in MonsterCfgInfo cfgInfo)
    {
        (waveMonsterId, zelmirMonsterId, waveConfig) = (cfgInfo.waveMonsterId, cfgInfo.zelmirMonsterId, cfgInfo.waveConfig);
        monsterType = cfgInfo.monsterType > 0 ? cfgInfo.monsterType : monsterConfig.monsterType;
        (useCollision, useMesh) = (cfgInfo.useCollision > 0, cfgInfo.useMeshSum > 0);
        // The lookup reads the ids stored above, so they must be set first. Without an entry the
        // name stays empty, nothing drops and the display flags are left alone.
        if (SpawnEntry is { } entry)
        {
            (monsterName, drops) = (entry.name, entry.drop);
            (showBloodBar, showName, showBuff) = (entry.showBloodBar > 0, entry.showName > 0, entry.showBuff > 0);
            showDamageTips = cfgInfo.showDamageTips || monsterConfig.showDamageTips > 0;
        }
    }

    private AttributePackage AttributesFor(in MonsterCfgInfo cfgInfo)
    {
        var pkg = AttributePackage.Create();
        // A spawn's hpMax of 500 is used as it stands, whatever the ratio; at 0, a ratio of 2 on a
        // row of 100 gives 200.
        pkg.addAttribute(AttributeType.hp, cfgInfo.hpMax > 0 ? cfgInfo.hpMax : cfgInfo.hpRatio * monsterConfig.hp);
        pkg.addAttribute(AttributeType.touchDamage, cfgInfo.touchDamageRatio * monsterConfig.touchDamage);
        AddRowAttributes(pkg, cfgInfo.moveRatio, cfgInfo.attackRatio, cfgInfo.unRepel);
        return pkg;
    }

    /// <summary>The row that placed this monster: its wave's entry, or else its territory's guard.</summary>
    private MonsterInfoConfig? SpawnEntry =>
        waveMonsterId > 0 && Configs.LevelWaveMonsterInfoConfig.GetById(waveMonsterId) is { } wave ? wave
        : zelmirMonsterId > 0 ? Configs.ZelmirMonsterInfoConfig.GetById(zelmirMonsterId)
        : null;
}
