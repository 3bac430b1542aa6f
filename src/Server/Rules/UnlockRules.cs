namespace Server;

/// <summary>
/// Opens each function once the role meets its conditions. It is entered as false, and the pop-up that presents it makes it
/// true; the activities have no such pop-up.
/// </summary>
public sealed class UnlockRules : Rules
{
    public override void AfterRequest(RoleContext c)
    {
        foreach (var row in c.Tables.FunctionUnlock.list)
        {
            if (row.type > FunctionType.newbieOpen && row.condition.All(condition => Meets(c, condition.Key, condition.Value)))
            {
                c.Role.functionUnlock.TryAdd(row.id, row.type == FunctionType.activity);
            }
        }
    }

    private static bool Meets(RoleContext c, FunctionCondition condition, int amount) => condition switch
    {
        FunctionCondition.level => c.Role.levelInfo.curLevel > amount,
        FunctionCondition.handbook => c.Role.card.monster.Count + c.Role.card.power.Count >= amount,
        FunctionCondition.haveWeapon => c.Role.card.weapon.Count >= amount,
        FunctionCondition.haveEquipment => c.Role.equipments.Count >= amount,
        FunctionCondition.playMainLevel => c.Tasks.Total(TaskType.playMainLevel) >= amount,
        _ => false,
    };
}
