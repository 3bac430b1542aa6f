/*
 * Carries out the entries that act on the battle scene, such as bullets, areas, monsters,
 * timelines and dialogue, and holds the revert for battle-wide and player entries. Enable hands
 * entries to ApplyToScene; Disable hands them to RevertOnBattle with the result that the apply
 * step stored. FireBullet and DropAoe fill a launcher from the carrier's side, position, yaw and
 * attributes, then pass it to SceneVariants.
 */
namespace BattleField;

public sealed partial class BuffEffect
{
    private void ApplyToScene(DesignNumbers e, int index)
    {
        // The order of the cases matters: the refresh amount needs no view object and comes first,
        // while the check for one must stay above the cases that act from the carrier.
        switch (TypeOf(e))
        {
            case EffectType.LvUpRefreshAmount:
                ActiveBattle.Manager?.AddRefreshLvUpAmount(e[1]);
                break;
            case EffectType.FireBullet or EffectType.DropAoe when !e.Has(1):
                LogUtil.LogError($"buff {TypeOf(e)} too less arguments: {e}");
                break;

            // A stand-in that only works out attributes has no place in the scene to act from.
            case EffectType when !carrier.ViewObject.Exists():
                break;
            case EffectType.FireBullet:
                // The index lookup relies on StopsWalk, which has already ended the walk for an id
                // without a row; an entry without an id was caught above.
                FireBullet(Configs.BulletConfig.map[e[1]]);
                break;
            case EffectType.DropAoe:
                DropAoe(e);
                break;
            case EffectType.GenerateMonster:
                CommonScripts.GenerateMonster(carrier, ActiveBattle.Player, effects[index]);
                break;
            case EffectType.GenerateMonsterFromLevelMonsterInfoConfig:
                CommonScripts.GenerateMonsterFromLevelWaveMonsterInfo(carrier, ActiveBattle.Player, effects[index]);
                break;
            case EffectType.CreateTimeline:
                SceneVariants.CreateTimeline(e[1], carrier);
                break;
            case EffectType.PlayDialogue:
                carrier.PlayDialogue(e[1]);
                break;
            // The result counts turns here instead of holding revert data, and Disable keeps it.
            // With e[1] at 2, the first two workings create a timeline and later ones do nothing.
            case EffectType.DialogTurns when effectResults[index] < e[1]:
                effectResults[index]++;
                SceneVariants.CreateTimeline(
                    new TimelineObj(DesingerTables.Timeline.CreateDialogTimelineModel(effects[index]), carrier));
                break;
            case EffectType.AddMonsterPower:
                CommonScripts.AddMonsterPower(carrier, effects[index]);
                break;
            case EffectType.RemoveMonsterPower:
                CommonScripts.RemoveMonsterPower(carrier, effects[index]);
                break;
        }
    }

    /// <summary>
    /// Takes amounts back by adding their negatives. A pet is found by the uid in the result, where
    /// 0 means that none was summoned.
    /// </summary>
    private void RevertOnBattle(DesignNumbers e, int result)
    {
        switch (TypeOf(e))
        {
            case EffectType.LvUpRefreshAmount:
                ActiveBattle.Manager?.AddRefreshLvUpAmount(-e[1]);
                break;
            case EffectType.LvUpBuffAddProbability when carrier is CharStatePlayer player:
                AddDrawWeight(player, e[1], -e[2]);
                break;
            case EffectType.SummonPet when result != 0 && carrier is CharStatePlayer player:
                player.RemovePet(result);
                break;
        }
    }

    private void FireBullet(BulletConfig row)
    {
        var launcher = BulletLauncher.CreateFromBulletConfig(row, carrier.side, carrier, null, Attributes.clone());
        launcher.fireDegree = carrier.Yaw;
        launcher.firePosition = (carrier.GetBindPointByKey(row.bindPoint) ?? carrier.Node).Position;
        SceneVariants.CreateBullet(launcher);
    }

    // [type, area id, damage ratio?, radius?]
    private void DropAoe(DesignNumbers e)
    {
        var place = carrier.Node.Position;
        var launcher = AoeLauncher.CreateById(e[1], carrier.side, carrier, null, Attributes.clone(), place, carrier.Yaw, 0, 1, 0);
        if (launcher is not null)
        {
            // Ratio and radius stay as the launcher was created unless the entry gives its own, in
            // ten-thousandths: 15000 becomes 1.5.
            launcher.extraDamageRatio = e.Has(2) ? e.Fraction(2) : launcher.extraDamageRatio;
            launcher.radius = e.Has(3) ? e.Fraction(3) : launcher.radius;
            SceneVariants.CreateAoE(launcher);
        }
    }
}
