namespace BattleField;

/// <summary>A request to add stacks of a buff or, with a negative count, to end some.</summary>
public struct AddBuffInfo(BuffModel model, CharState? caster, CharState target, int stack = 1, int weaponUniqueID = 0)
{
    public CharState? caster = caster;
    public CharState target = target;
    public BuffModel buffModel = model;
    public int addStack = stack;
    public float duration = model.duration;
    public int weaponUniqueID = weaponUniqueID;
}
