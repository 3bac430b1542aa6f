/*
 * Keeps a character's skills and casts them, by id or in rotation through AutoCastSkills. Both
 * ways end in CastSkill(SkillObj?), which tests cooldown, control layers and conditions before it
 * makes a timeline. A cast then sets the cooldown, which UpdateTimers runs down, and raises the
 * usage count that later conditions read. Learning a skill adds its buffs; forgetting it removes
 * them.
 */
namespace BattleField;

public partial class CharState
{
    private int autoSkillIndex;

    /// <summary>
    /// Matched by number with the first entry of a condition, so the order fixes the meaning: 1 is
    /// HasPower, 5 is Hp.
    /// </summary>
    private enum SkillCondition { HasPower = 1, LacksPower, MoveType, UsedFewerThan, Hp }

    public List<SkillObj> skills { get; } = [];

    public void LearnSkill(int skillId)
    {
        if (GetSkillById(skillId) is null && Configs.SkillConfig.GetById(skillId) is { } row)
        {
            LearnSkill(new SkillModel(row), 1);
        }
    }

    public void LearnSkill(SkillModel skillModel, int level)
    {
        skills.Add(new SkillObj(skillModel, level));
        AddBuffs(skillModel.config.buffs);
    }

    public void ForgetSkill(int skillId)
    {
        if (GetSkillById(skillId) is { } skill)
        {
            skills.Remove(skill);
            RemoveBuffs(skill.model.config.buffs);
        }
    }

    public SkillObj? GetSkillById(int id)
    {
        foreach (var skill in skills)
        {
            if (skill.model.id == id)
            {
                return skill;
            }
        }

        return null;
    }

    public bool CastSkill(int id) => CastSkill(GetSkillById(id));

    public bool CastSkill(SkillObj? skillObj)
    {
        if (skillObj is null || skillObj.cooldown > 0 || !totalControlState.canUseSkill || !CheckSkillCondition(skillObj))
        {
            return false;
        }

        var timeline = new TimelineObj(skillObj.model.effect, this);
        DoWork(BuffTriggerType.OnCastSkill, timeline: timeline);
        // The buffs have had the timeline before its id is read here. An id of 0 creates nothing,
        // yet the cast still counts and starts the cooldown.
        if (timeline.model.id != 0)
        {
            SceneVariants.CreateTimeline(timeline);
        }

        skillObj.cooldown = skillObj.model.cooldown;
        skillObj.model.usageCount++;
        return true;
    }

    /// <summary>Tries one skill a call, in turn.</summary>
    public void AutoCastSkills()
    {
        if (skills.Count == 0 || !CheckCanUseSkill() || !totalControlState.canUseSkill)
        {
            return;
        }

        if (autoSkillIndex < skills.Count)
        {
            CastSkill(skills[autoSkillIndex]);
        }

        // Moves on even when the cast was refused, so a skill on cooldown does not hold up the
        // others. An index left past the end by ForgetSkill returns to 0.
        autoSkillIndex = autoSkillIndex + 1 < skills.Count ? autoSkillIndex + 1 : 0;
    }

    public virtual bool CheckCanUseSkill() => true;

    public virtual bool CheckSkillCondition(SkillObj skillObj) => SkillConditionParamsCheck(skillObj.model.config.conditions);

    public bool SkillConditionParamsCheck(List<List<int>>? conditions)
    {
        // The first verdict ends the reading, so order matters: with {4, 7, 3} before {1, 9}, a
        // skill 7 used twice passes the list at once and power 9 is not looked up. A null or empty
        // list passes.
        for (var i = 0; i < conditions?.Count; i++)
        {
            if (Verdict(new DesignNumbers(conditions[i])) is { } verdict)
            {
                return verdict;
            }
        }

        return true;
    }

    /// <summary>
    /// The answer for the whole list, or null to read on. Usage and hit-point conditions answer even when they hold.
    /// </summary>
    private bool? Verdict(DesignNumbers condition) => (SkillCondition)condition[0] switch
    {
        SkillCondition.HasPower when !HasPower(condition[1]) => false,
        SkillCondition.LacksPower when HasPower(condition[1]) => false,
        SkillCondition.MoveType when (int)moveType != condition[1] => false,
        SkillCondition.UsedFewerThan when GetSkillById(condition[1]) is { } skill => skill.model.usageCount < condition[2],
        SkillCondition.Hp => CompareHp(condition[1], condition.Fraction(2)),
        _ => null,
    };

    /// <summary>
    /// False for a character that is not a monster, which therefore fails HasPower and passes
    /// LacksPower.
    /// </summary>
    private bool HasPower(int powerId) => this is CharStateMonster monster && monster.power.GetPowerItem(powerId) is not null;
}
