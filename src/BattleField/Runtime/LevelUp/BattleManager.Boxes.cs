namespace BattleField;

public partial class BattleManager
{
    /// <summary>Shows a box of the group, or lets it wait behind the one on screen.</summary>
    public void EnqueueBattleBoxGroup(int id)
    {
        battleBoxQueue.Enqueue(id);
        if (battleBoxQueue.Count == 1)
        {
            GetBattleBoxGroup(id);
        }
    }

    /// <summary>For the box's pop-up, once it has closed and resumed the battle.</summary>
    public void DequeueBattleBox()
    {
        if (battleBoxQueue.TryDequeue(out _) && battleBoxQueue.TryPeek(out var next))
        {
            GetBattleBoxGroup(next);
        }
    }

    /// <summary>
    /// Draws a box of the group and its buffs, and pauses the fight behind its pop-up. An empty box is passed over.
    /// </summary>
    public void GetBattleBoxGroup(int id)
    {
        var boxId = UIUtils.GetWeightedRandomSelection(Configs.BattleBoxGroup.GetById(id)?.battleBoxs ?? [], 1).FirstOrDefault();
        if (IsInBattle() && Configs.BattleBox.GetById(boxId) is { } box
            && UIUtils.GetWeightedRandomSelection(FilterBuff(box), box.amount) is { Count: > 0 } offer)
        {
            PauseGame();
            UIManager.Instance.OpenPopWindow(box.popPath, args: (box.id, offer));
        }
        else
        {
            DequeueBattleBox();
        }
    }

    /// <summary>The box's buffs that the player or one of his weapons may get now, with their weights.</summary>
    public OrderedDictionary<int, int> FilterBuff(BattleBox config) => new(config.buffs.Where(entry =>
        Configs.LvUpBuff.GetById(entry.Key) is { } row
        && (CheckLvUpBuffConditions(row, null)
            || SelfPlayer?.weapons.Exists(weapon => CheckLvUpBuffConditions(row, weapon)) == true)));
}
