/*
 * Builds a multi-line text of the character's present state: general lines first, then an entry
 * for each weapon, then a monster's own details. It reads charMove and property.pkg without a
 * check, so it can be called only between the character's set-up and its disposal.
 */
using System.Text;

namespace BattleField;

public partial class CharState
{
    /// <summary>A report on the character's state, for debugging.</summary>
    public string DebugLogInfo()
    {
        var text = new StringBuilder()
            .AppendLine($"{Node.Name} hp:{resource.hp}/{MaxHp}")
            .AppendLine($"{totalControlState}")
            .AppendLine($"forceMove:{forceMoveInfo.forceMoveType}, moveCurve:{moveCurve}")
            .AppendLine($"canTouch:{canTouch}, hitRadius:{property.hitRadius}")
            .AppendLine($"target:{charMove.targetType} {charMove.GetTargetPosition()}")
            .AppendLine($"skills:{string.Join(", ", skills.Select(skill => skill.model.id))}")
            .AppendLine($"buffs:{string.Join(", ", buffs.Select(buff => buff.model.id))}");
        foreach (var weapon in weapons)
        {
            var model = weapon.model;
            // The arguments fill the placeholders by position, 0 to 11, so a value added or moved
            // needs the indexes changed with it.
            text.AppendLine(string.Format(
                "{0}({1})[{2}], cd:{3}/{4}, distance:({5}, {6}), hasBullet: {7}, "
                + "canAttack: {8}, multi: {9}, attackCount: {10}。extraParams:{11}",
                model.config.name, model.id, weapon.uniqueID, weapon.cooldown, model.coolDown,
                model.distanceMin, model.distanceMax,
                weapon.lastBullet.Exists(), weapon.canAttack, model.multiFireCount, weapon.AttackCount,
                LogUtil.ConvertMapToString(weapon.extraParams)));
        }

        if (this is CharStateMonster monster)
        {
            text.AppendLine($"monster:{monster.monsterConfig.name}({monster.monsterConfig.id})");
            // The power and the AI write into the same builder, so their text lands in the order
            // of these calls.
            monster.power.DebugInfo(text);
            monster.monsterActionAI?.DebugInfo(text);
            text.Append(property.pkg.showInfo("怪物属性"));
        }

        return text.ToString();
    }
}
