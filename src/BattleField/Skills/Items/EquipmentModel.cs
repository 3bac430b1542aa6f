namespace BattleField;

public enum EqupmentSlot
{
    weapon = 1,
    helm,
    armor,
    trinket,
}

/// <summary>A piece of gear worn in a battle, with what it grants.</summary>
public readonly record struct EquipmentModel(
    string id, string icon, string name, string[] tags, ChaProperty equipmentProperty, SkillModel[] skills, AddBuffInfo[] buffs,
    EqupmentSlot slot);

/// <summary>One piece of such gear.</summary>
public readonly record struct EquipmentObj(EquipmentModel model);
