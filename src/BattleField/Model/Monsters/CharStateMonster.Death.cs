/*
 * Takes a killed monster out of the battle, shows its death effects and loot where it stood, then
 * reports the kill to the battle. The final clean-up comes later, once the power items' models
 * have gone.
 */
namespace BattleField;

public partial class CharStateMonster
{
    private const float DieEffectTime = 5;
    private const int DieSoundDelayMilliseconds = 100;

    // Each is [drop id, amount, chance in ten-thousandths].
    private List<List<int>>? drops;

    protected override void OnKilled()
    {
        var (battle, place) = (BattleManager.Instance, Node.Position);
        charController?.IsEnabled = false;
        battle.RemoveChar(this);
        Node.Name = "dead";
        ShowDeath(place);
        GiveBackUnderSign();
        RemoveBuffVisuals();
        DropLoot(battle, place);
        // Each item returns its dying time and the longest counts: with 0.5 and 2 seconds, the
        // clean-up waits 2.
        After(power.OnMonsterKilled(), ClearAfterDead);
        battle.JudgeBattleEnd();
        battle.AddJuice(monsterConfig, place);
        battle.KillMonster(monsterConfig.id, 1);
        battle.KillWaveMonster(waveMonsterId, 1);
    }

    private void ShowDeath(Vector3 place)
    {
        var view = monsterViewInfo;
        if (view.dieEffect.Length > 0)
        {
            ShowAt(place, view.dieEffect, new Vector3(property.scale), DieEffectTime);
            ShowCut(place);
        }

        if (view.dieSound.Length > 0)
        {
            // Goes straight to the scheduler rather than through After, so the sound plays even if
            // the monster is gone by then.
            TimerScheduler.Instance.DelayCall(DieSoundDelayMilliseconds, () =>
                SoundManager.Instance.PlayEffectMusic(view.dieSound));
        }
    }

    private void DropLoot(BattleManager battle, Vector3 place)
    {
        const int certain = BattleGlobal.ConfigFloatToInt;
        for (var i = 0; i < drops?.Count; i++)
        {
            var drop = new DesignNumbers(drops[i]);
            // An entry without a third number takes the full range as its chance; 2500 gives one
            // in four.
            if (Rng.Range(0, certain) < drop.Or(2, certain))
            {
                battle.CreateDrop(drop[0], drop[1], place, 0);
            }
        }
    }
}
