using System.Text;

namespace BattleField;

/// <summary>The power items that one monster carries, sorted by priority.</summary>
public sealed class MonsterPower : IExtraAnimPlayer
{
    private readonly CharStateMonster monster;
    private readonly UnitAnim unitAnim;
    private readonly List<MonsterPowerItem> items = [];
    private readonly List<MonsterPowerItem> ticking = [];
    private readonly Dictionary<string, ExtraAnimMode> animationInfoMap = [];

    /// <summary>
    /// Starts empty, because the buffs of an item that is being loaded may already ask the monster for its powers.
    /// </summary>
    public MonsterPower(CharStateMonster monster, UnitAnim unitAnim)
    {
        (this.monster, this.unitAnim) = (monster, unitAnim);
        unitAnim.RegisterExtraAnim(this, animationInfoMap);
    }

    public IReadOnlyList<MonsterPowerItem> powerList => items;

    public void InitPowerItems(List<int> powerIds, List<float>? extraPowerHpRates)
    {
        for (var i = 0; i < powerIds.Count; i++)
        {
            AddPower(powerIds[i], i < extraPowerHpRates?.Count ? extraPowerHpRates[i] : MonsterPowerItem.OwnHp);
        }
    }

    /// <summary>An id without a row is passed over.</summary>
    public void AddPower(int powerId, float hpRate = MonsterPowerItem.OwnHp)
    {
        if (MonsterPowerItem.Create(powerId, hpRate) is { } item)
        {
            items.Insert(items.FindLastIndex(other => other.config.priority <= item.config.priority) + 1, item);
            item.Load(monster);
            UpdateMonsterInfo();
            ActiveBattle.Running?.AddApperaPower(powerId);
        }
    }

    public void RemovePower(MonsterPowerItem item)
    {
        if (!items.Remove(item))
        {
            return;
        }

        item.Unload(isKilled: false);
        UpdateMonsterInfo();
        monster.OrNull()?.DoWork(BuffTriggerType.OnMonsterItemRemoved, powerId: item.config.id);
    }

    /// <summary>Brings the monster's animation modes and contact damage in line with its items.</summary>
    public void UpdateMonsterInfo()
    {
        animationInfoMap.Clear();
        foreach (var (clip, mode) in items.SelectMany(item => item.config.animationInfo))
        {
            animationInfoMap[clip] = Merged(animationInfoMap.GetValueOrDefault(clip), (ExtraAnimMode)mode);
        }

        unitAnim.RefreshExtraAnimEffect();
        monster.SetTouchEffect(!items.Exists(static item => item.config.blockTouchEffect > 0));
    }

    /// <summary>The first item with hit points takes a whole blow, however few it has left.</summary>
    /// <returns>What is left of the change for the monster.</returns>
    public ChaResource ModResource(ChaResource value)
    {
        if (value.hp >= 0 || items.Find(static item => item.haveHp) is not { } shell)
        {
            return value;
        }

        shell.hp += value.hp;
        if (shell.hp <= 0)
        {
            RemovePower(shell);
        }

        return value with { hp = 0 };
    }

    public int PowerCount() => items.Count;

    public int GetHpItemCount() => Sum(static item => item is { haveHp: true, hp: > 0 } ? 1 : 0);

    public int GetCurHp() => Sum(static item => item.hp);

    public int GetMaxHp() => Sum(static item => item.hpMax);

    public MonsterPowerItem? GetPowerItem(int id) => Find(id, static (item, id) => item.config.id == id);

    public bool HasSomePowerType(int powerType) =>
        Find(powerType, static (item, type) => item.config.powerType.Contains(type)) is not null;

    public bool BlockDamageEffect() => items.Exists(static item => item.config.blockDamageEffect > 0);

    public int GetDefHitAudioType() => items.Find(static item => item.config.hitAudioType != 0)?.config.hitAudioType ?? 0;

    /// <returns>Seconds until the last model is gone.</returns>
    public float OnMonsterKilled()
    {
        var longest = 0f;
        foreach (var item in items)
        {
            longest = MathF.Max(longest, item.Unload(isKilled: true));
        }

        return longest;
    }

    public void UpdateLogic(float delaTime)
    {
        // A script may add items, remove them or kill the monster.
        ticking.AddRange(items);
        foreach (var item in ticking)
        {
            if (!monster.dead && items.Contains(item))
            {
                item.Tick(delaTime);
            }
        }

        ticking.Clear();
    }

    public void Play(string animName, bool replay)
    {
        foreach (var item in items)
        {
            if (item.config.animationInfo.ContainsKey(animName))
            {
                item.Play(animName, replay);
            }
        }
    }

    public void DebugInfo(StringBuilder text) =>
        text.AppendLine($"power({items.Count}):{string.Concat(items.Select(item => $"{item.config.id}, "))}");

    // A mode is two marks, "the items play it" and "the body does not"; two different modes together hold both.
    private static ExtraAnimMode Merged(ExtraAnimMode known, ExtraAnimMode added) =>
        added is < ExtraAnimMode.BodyAndExtra or > ExtraAnimMode.Nobody ? known
        : known == ExtraAnimMode.BodyOnly || known == added ? added
        : ExtraAnimMode.ExtraOnly;

    private int Sum(Func<MonsterPowerItem, int> amount)
    {
        var sum = 0;
        foreach (var item in items)
        {
            sum += amount(item);
        }

        return sum;
    }

    private MonsterPowerItem? Find(int key, Func<MonsterPowerItem, int, bool> matches)
    {
        foreach (var item in items)
        {
            if (matches(item, key))
            {
                return item;
            }
        }

        return null;
    }
}
