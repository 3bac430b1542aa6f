/*
 * Compares the script names written in bullet, area, monster power, timeline node and buff rows
 * with the keys of the DesignerScripts tables, and reports those that have no key. Check walks the
 * tables and handles the last three kinds, while CheckBullet and CheckArea state which script
 * table belongs to which field. Those fields go through Require, which lets an empty name pass
 * because it stands for no script.
 */
using BattleField;

namespace Packer;

/// <summary>The scripts, timeline events and buff conditions that rows name are in the battle's script tables.</summary>
public sealed class ScriptNameRule : TableRule
{
    protected override void Check(ConfigTables tables, CompiledTables design)
    {
        tables.BulletConfig.list.ForEach(row => CheckBullet(row, design));
        tables.AoeConfig.list.ForEach(row => CheckArea(row, design));
        foreach (var power in tables.MonsterPowerConfig.list)
        {
            Require(design, power, nameof(power.tickFunc), DesignerScripts.MonsterPowerItemHandler.onTickFunc.Keys);
        }

        foreach (var node in tables.TimelineNodeConfig.list)
        {
            // Only the first element of data is the event's name, so the elements after it are not
            // looked at here.
            if (!DesignerScripts.Timeline.battleFunctions.ContainsKey(node.data.FirstOrDefault()))
            {
                design.Report(node, nameof(node.data), $"no timeline event {node.data.FirstOrDefault()}");
            }
        }

        foreach (var buff in tables.BuffConfig.list)
        {
            // Except is a set difference, so an unknown id that one buff uses in two conditions is
            // reported once for that buff.
            foreach (var id in buff.conditions.Select(entry => entry.FirstOrDefault()).Except(
                DesignerScripts.Buff.onCheckConditionFunc.Keys))
            {
                design.Report(buff, nameof(buff.conditions), $"no buff condition {id}");
            }
        }
    }

    /// <summary>
    /// The pairs are spelled out because field and table names differ, as with tickFunc and
    /// onTickFunc or targetFunc and targettingFunc.
    /// </summary>
    private static void CheckBullet(BulletConfig row, CompiledTables design)
    {
        Require(design, row, nameof(row.onHitFunc), DesignerScripts.Bullet.onHitFunc.Keys);
        Require(design, row, nameof(row.tickFunc), DesignerScripts.Bullet.onTickFunc.Keys);
        Require(design, row, nameof(row.bulletMoveFunc), DesignerScripts.Bullet.bulletMoveFunc.Keys);
        Require(design, row, nameof(row.bulletTween), DesignerScripts.Bullet.bulletTween.Keys);
        Require(design, row, nameof(row.targetFunc), DesignerScripts.Bullet.targettingFunc.Keys);
        Require(design, row, nameof(row.targetPosFunc), DesignerScripts.Bullet.targettingPosFunc.Keys);
        Require(design, row, nameof(row.initPosFunc), DesignerScripts.Bullet.initPosFunc.Keys);
    }

    private static void CheckArea(AoeConfig row, CompiledTables design)
    {
        Require(design, row, nameof(row.onCreate), DesignerScripts.AoE.onCreateFunc.Keys);
        Require(design, row, nameof(row.onTick), DesignerScripts.AoE.onTickFunc.Keys);
        Require(design, row, nameof(row.onRemoved), DesignerScripts.AoE.onRemovedFunc.Keys);
        Require(design, row, nameof(row.onChaEnter), DesignerScripts.AoE.onChaEnterFunc.Keys);
        Require(design, row, nameof(row.onChaLeave), DesignerScripts.AoE.onChaLeaveFunc.Keys);
        Require(design, row, nameof(row.onBulletEnter), DesignerScripts.AoE.onBulletEnterFunc.Keys);
        Require(design, row, nameof(row.onBulletLeave), DesignerScripts.AoE.onBulletLeaveFunc.Keys);
        Require(design, row, nameof(row.onMove), DesignerScripts.AoE.aoeMoveFunc.Keys);
    }

    /// <summary>
    /// Reads the field by reflection, so the name must be that of a public field on the row's own
    /// type; a property would not be found and the call would fail.
    /// </summary>
    private static void Require(CompiledTables design, object row, string field, ICollection<string> scripts)
    {
        if (row.GetType().GetField(field)!.GetValue(row) is string { Length: > 0 } name && !scripts.Contains(name))
        {
            design.Report(row, field, $"no script '{name}' for {field}{Spelling.Hint(name, scripts)}");
        }
    }
}
