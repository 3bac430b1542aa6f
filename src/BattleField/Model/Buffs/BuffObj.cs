namespace BattleField;

/// <summary>One live stack of a buff on its carrier.</summary>
/// <param name="duration">Negative for a stack that lasts until it is ended.</param>
public sealed class BuffObj(BuffModel model, CharState? caster, CharState carrier, float duration, int stack, int weaponUniqueID)
{
    public readonly BuffModel model = model;

    /// <summary>Seconds left. At 0 the stack ends, a permanent one too.</summary>
    public float duration { get; set; } = duration < 0 ? 1 : duration;

    public bool permanent { get; } = duration < 0;

    public int stack { get; set; } = stack;

    public CharState? caster { get; } = caster;

    public CharState carrier { get; } = carrier;

    public int weaponUniqueID { get; } = weaponUniqueID;

    public float timeElapsed { get; private set; }

    public int ticked { get; private set; }

    public float timeElapsedForTick { get; private set; }

    /// <summary>Seconds until it may work again. A new stack first waits one cool-down.</summary>
    public float cooldown { get; set; } = model.cooldown;

    /// <summary>What conditions remember between checks.</summary>
    public Dictionary<string, float> buffParam => field ??= [];

    public BuffEffect effectItem { get; } = new(carrier, weaponUniqueID, model.config.resultMode, model.param, model.pkg);

    /// <summary>The visual, while one is shown.</summary>
    public Node? buffEffect { get; private set; }

    /// <summary>Applies the effects when the conditions hold, and disables them when they do not.</summary>
    public void DoWork(
        BuffTriggerType triggerType, CharState? other = null, DamageInfo? damagerInfo = null, WeaponObj? weaponObj = null,
        SkillObj? skillObj = null, TimelineObj? timeline = null, LvUpBuff? lvUpBuff = null, int powerId = 0)
    {
        if (cooldown > 0 || !CheckTriggerType(triggerType))
        {
            return;
        }

        if (CheckConditionArr(other, new BuffConditionCheckParam(this, damagerInfo, powerId)))
        {
            effectItem.Enable(other, damagerInfo, lvUpBuff);
            cooldown = model.cooldown;
        }
        else
        {
            effectItem.Disable(other);
        }
    }

    public bool CheckTriggerType(BuffTriggerType triggerType) => model.config.triggerType.Contains((int)triggerType);

    public bool CheckConditionArr(CharState? other, BuffConditionCheckParam checkParam)
    {
        foreach (var condition in model.config.conditions)
        {
            if (!DesignerScripts.Buff.onCheckConditionFunc.TryGetValue(new DesignNumbers(condition)[0], out var check))
            {
                LogUtil.LogError($"Buff {model.id} has an unknown condition: {new DesignNumbers(condition)}");
                return false;
            }

            if (!check(carrier, other, checkParam, condition))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Shows the buff's visual on the carrier; only in a battle.</summary>
    public void AddBuffEffect()
    {
        var row = model.config;
        if (row.effectId <= 0 || ActiveBattle.Running is null || Configs.EffectConfig.GetById(row.effectId) is not { } effect)
        {
            return;
        }

        if (carrier.GetBindPointByKey(effect.bindPoint) is not { } point)
        {
            LogUtil.LogError($"AddBuff {row.id} Effect {effect.id}, {carrier.Node.Name} bind point {effect.bindPoint} not found");
            return;
        }

        buffEffect = ResourceManager.Instance.LoadSceneNode(effect.path, point);
        buffEffect?.LocalScale = new Vector3((effect.scale > 0 ? effect.scale : 1) * (row.effectScale > 0 ? row.effectScale : 1));
    }

    public void RemoveBuffEffect()
    {
        buffEffect.OrNull()?.Destroy();
        buffEffect = null;
    }

    /// <param name="from">Null for any caster.</param>
    internal bool IsLive(int id, CharState? from) => model.id == id && duration > 0 && (from is null || caster == from);

    /// <summary>One step of its life. False when that has ended it.</summary>
    internal bool Advance(float deltaTime)
    {
        duration -= permanent ? 0 : deltaTime;
        timeElapsed += deltaTime;
        if (model.tickTime > 0 && (timeElapsedForTick += deltaTime) >= model.tickTime)
        {
            DoWork(BuffTriggerType.OnTick);
            timeElapsedForTick -= model.tickTime;
            ticked++;
        }

        cooldown -= cooldown > 0 ? deltaTime : 0;
        if (duration > 0 && stack > 0)
        {
            return true;
        }

        DoWork(BuffTriggerType.OnRemove);
        effectItem.Disable();
        return false;
    }
}
