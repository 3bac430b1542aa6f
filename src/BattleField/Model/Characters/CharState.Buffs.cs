namespace BattleField;

public partial class CharState
{
    private readonly List<BuffObj> toRemove = [];

    /// <summary>
    /// One object a stack, oldest first. Stacks leave only at the end of the buff tick, so it is safe to walk by index.
    /// </summary>
    public List<BuffObj> buffs { get; } = [];

    /// <summary>How many stacks show each icon.</summary>
    public OrderedDictionary<string, int> dicBuff { get; } = [];

    /// <param name="duration">0 or less for the row's own.</param>
    public void AddBuff(
        int buffID, CharState? caster = null, float duration = 0, int weaponUniqueID = 0, AttributePackage? extraPkg = null)
    {
        if (Configs.BuffConfig.GetById(buffID) is { } row)
        {
            var info = new AddBuffInfo(new BuffModel(row, row.results, extraPkg), caster, this, 1, weaponUniqueID);
            AddBuff(duration > 0 ? info with { duration = duration } : info);
        }
    }

    public void AddBuff(AddBuffInfo buff)
    {
        var caster = buff.caster.OrNull();
        if (buff.addStack < 0)
        {
            EndStacks(buff.buffModel.id, caster, -buff.addStack);
        }
        else if (buff.addStack > 0 && CountBuffs(buff.buffModel.id, caster) + buff.addStack <= buff.buffModel.maxStack)
        {
            var stack = new BuffObj(buff.buffModel, caster, this, buff.duration, buff.addStack, buff.weaponUniqueID);
            buffs.Add(stack);
            stack.AddBuffEffect();
            stack.DoWork(BuffTriggerType.OnCreate);
            ChangeStateBuff(stack, true);
        }
    }

    /// <summary>One stack of each.</summary>
    public void AddBuffs(IReadOnlyList<int>? buffIDs, CharState? caster = null, int weaponUniqueID = 0)
    {
        for (var i = 0; i < buffIDs?.Count; i++)
        {
            AddBuff(buffIDs[i], caster, 0, weaponUniqueID);
        }
    }

    /// <summary>Ends the oldest stack, which leaves at the next buff tick.</summary>
    public void RemoveBuff(int buffID, CharState? caster = null) => EndStacks(buffID, caster.OrNull(), 1);

    public void RemoveBuffs(IReadOnlyList<int>? buffIDs)
    {
        for (var i = 0; i < buffIDs?.Count; i++)
        {
            RemoveBuff(buffIDs[i]);
        }
    }

    /// <summary>The live stacks of that buff; from one of the casters, when any are given.</summary>
    public List<BuffObj> GetBuffById(int id, List<CharState>? caster = null) =>
        buffs.FindAll(buff => buff.IsLive(id, null) && (caster is null or [] || caster.Contains(buff.caster!)));

    public bool HasBuffById(int id) => CountBuffs(id) > 0;

    public int CountBuffs(int id, CharState? caster = null)
    {
        var count = 0;
        foreach (var buff in buffs)
        {
            count += buff.IsLive(id, caster) ? 1 : 0;
        }

        return count;
    }

    /// <summary>Raises a trigger on every buff, also on those added on the way.</summary>
    public void DoWork(
        BuffTriggerType triggerType, CharState? caster = null, DamageInfo? damageInfo = null, WeaponObj? weaponObj = null,
        SkillObj? skillObj = null, TimelineObj? timeline = null, LvUpBuff? lvUpBuff = null, int powerId = 0)
    {
        for (var i = 0; i < buffs.Count; i++)
        {
            buffs[i].DoWork(triggerType, caster, damageInfo, weaponObj, skillObj, timeline, lvUpBuff, powerId);
        }
    }

    public virtual void UpdateBuffLogic(float deltaTime)
    {
        for (var i = 0; i < buffs.Count; i++)
        {
            if (buffs[i] is var buff && !buff.Advance(deltaTime))
            {
                toRemove.Add(buff);
            }
        }

        foreach (var buff in toRemove)
        {
            buff.RemoveBuffEffect();
            buffs.Remove(buff);
            ChangeStateBuff(buff, false);
        }

        toRemove.Clear();
    }

    /// <summary>Counts the buff's icon in or out, and tells the HUD when the icon comes or goes.</summary>
    public void ChangeStateBuff(BuffObj buff, bool isPlus)
    {
        var icon = buff.model.config.icon;
        if (icon.Length == 0)
        {
            return;
        }

        var wasShown = dicBuff.TryGetValue(icon, out var count);
        count += isPlus ? 1 : -1;
        if (count > 0)
        {
            dicBuff[icon] = count;
        }
        else
        {
            dicBuff.Remove(icon);
        }

        if (wasShown != count > 0)
        {
            EventDispatcher.Instance.DispatchEvent(EventType.PlayerStateBuff, uid);
        }
    }

    /// <summary>Adds the buffs of the foods in use.</summary>
    public void AddOriginalBuff()
    {
        foreach (var food in DataManager.root.role.usingFood)
        {
            AddBuffs(food.GetConfig()?.buffs);
        }
    }

    protected void RemoveBuffVisuals() => buffs.ForEach(buff => buff.RemoveBuffEffect());

    private void EndStacks(int id, CharState? caster, int count)
    {
        foreach (var buff in buffs)
        {
            if (buff.IsLive(id, caster) && count-- > 0)
            {
                buff.duration = 0;
            }
        }
    }
}
