/*
 * Checks the loose parameters of bullets, areas and monster powers, which are plain names with
 * float values. CheckParameters first compares a row's keys with those its scripts need, then
 * passes each positive value to CheckId, which decides by the key's name whether it is an id and
 * of which table. Hammer bullets get further checks of their own.
 */
using BattleField;

namespace Packer;

/// <summary>Rows have the parameters that their scripts read without a default, and the ids among them lead somewhere.</summary>
public sealed class ScriptKeyRule : TableRule
{
    private const string Parameters = nameof(BulletConfig.extraParams);

    /// <summary>
    /// The keys are the script names as rows write them. A script that is not listed here is taken
    /// to need nothing, so one that reads a parameter without a default has to be added by hand.
    /// </summary>
    private static readonly Dictionary<string, string[]> KeysByScript = new()
    {
        [nameof(ThrowScripts.ThrowMoveAndDropAoePlayer)] = ["chaseEnemyRadius"],
        [nameof(ThrowScripts.ThrowMove2AndDropAoePlayer)] = ["chaseEnemyRadius"],
        [nameof(ThrowScripts.ThrowMoveAndRoll)] = ["chaseEnemyRadius", "rollSpeed"],
        [nameof(ThrowScripts.ThrowMove2AndRoll)] = ["chaseEnemyRadius", "rollSpeed"],
        [nameof(ThrowScripts.PanMoveAndDropAoe)] = ["aoeId"],
        [nameof(ThrowScripts.FallFromAbove)] = ["aoeId", "aoeTime"],
        [nameof(ThrowScripts.FallFromAboveSendAoeImm)] = ["aoeId"],
        [nameof(ThrowScripts.SelfPositionFireAoe)] = ["aoeId"],
        [nameof(PositionScripts.GetNearestEnemyPosOrRandomAbove)] = ["heigh"],
        [nameof(AreaScripts.AoeMoveToward)] = ["rollSpeed"],
        [nameof(PowerScripts.FireBulletFromItem)] = ["fireBulletId"],
        [nameof(PowerScripts.GenerateMonsterToPlayer)] = ["generateCD", "generateCount", "generateOffset", "moveSpeed"],
    };

    protected override void Check(ConfigTables tables, CompiledTables design)
    {
        foreach (var row in tables.BulletConfig.list)
        {
            // A bullet names two scripts, and its one set of parameters has to serve both.
            CheckParameters(design, row, row.extraParams, row.bulletMoveFunc, row.initPosFunc);
            if (row.type == BattleGlobal.BulletHammer)
            {
                CheckHammer(design, row);
            }
        }

        tables.AoeConfig.list.ForEach(row => CheckParameters(design, row, row.extraParams, row.onMove));
        tables.MonsterPowerConfig.list.ForEach(row => CheckParameters(design, row, row.extraParams, row.tickFunc));
    }

    private static void CheckParameters(
        CompiledTables design, object row, OrderedDictionary<string, float> parameters, params string[] scripts)
    {
        foreach (var script in scripts)
        {
            // A row that runs ThrowMoveAndRoll with only 'rollSpeed' is reported once, for
            // 'chaseEnemyRadius'.
            foreach (var key in KeysByScript.GetValueOrDefault(script, []).Except(parameters.Keys))
            {
                design.Report(row, Parameters, $"{script} needs the parameter '{key}'");
            }
        }

        // Zero and negative values are not looked up, so an id parameter may hold 0 without an
        // error. The others are cut to whole numbers, as ids are.
        foreach (var (key, value) in parameters.Where(entry => entry.Value > 0))
        {
            CheckId(design, row, key, (int)value);
        }
    }

    private static void CheckId(CompiledTables design, object row, string key, int id)
    {
        // Keys that are not named here hold ordinary numbers as far as this check goes, and are
        // left alone. A new parameter that holds an id needs its name added to the case of its
        // table.
        switch (key)
        {
            case "aoeId" or "landingAoe" or "explodeAoeId" or "dragAoeId" or "aoeIdOnLaunched" or "aoeIdOnRemoved" or "dropAoe":
                design.RequireRow<AoeConfig>(row, Parameters, id);
                break;
            case "pieceId" or "generateId" or "normalBulletId" or "eliteBulletId" or "fireBulletId" or "divideBulletId":
                design.RequireRow<BulletConfig>(row, Parameters, id);
                break;
            case "buffId" or "explodeBuff" or "debuffId":
                design.RequireRow<BuffConfig>(row, Parameters, id);
                break;
            case "generateMonsterId":
                design.RequireRow<Monster>(row, Parameters, id);
                break;
        }
    }

    private static void CheckHammer(CompiledTables design, BulletConfig row)
    {
        if (row.targetFunc == "" || row.targetPosFunc == "")
        {
            design.Report(row, nameof(row.type), "a hammer needs both a targetFunc and a targetPosFunc");
        }

        // The parameter must be strictly lower than the row's own field: 2 against 3 passes, 3
        // against 3 is reported, and so is a missing parameter.
        if (!row.extraParams.TryGetValue("hitTimes", out var hits) || hits >= row.hitTimes)
        {
            design.Report(row, Parameters, "a hammer needs a parameter 'hitTimes' below its own, or it is lost at its last hit");
        }

        // Each pair is an ability and the parameter it depends on. Only the presence of the keys
        // counts, so an ability written with the value 0 still calls for its partner; whether the
        // partner's id exists is left to CheckId.
        foreach (var (ability, key) in new[] { ("flyHammer", "landingAoe"), ("pieceCount", "pieceId") })
        {
            if (row.extraParams.ContainsKey(ability) && !row.extraParams.ContainsKey(key))
            {
                design.Report(row, Parameters, $"a hammer with '{ability}' needs the parameter '{key}'");
            }
        }
    }
}
